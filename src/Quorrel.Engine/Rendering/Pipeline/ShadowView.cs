namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>The sun's view of just the lit ground that a camera sees, which wastes few texels.</summary>
/// <param name="TexelSize">The longer side of a texel, in world units.</param>
internal readonly record struct ShadowView(Matrix4x4 ViewProjection, float TexelSize)
{
    // The view grows in steps and moves by whole texels; otherwise every shadow's edge would crawl with the camera.
    private const float GrowthStep = 1.15f;
    private const float Border = 1.05f;
    private const float SmallestSide = 1;

    /// <summary>How far toward the sun casters are looked for, in world units.</summary>
    private const float CasterReach = 100;

    public static ShadowView Fit(Camera camera, Light sun, in Bounds receivers, int mapSize)
    {
        // Rolled so that the map's rows run along those of the picture, which leaves less unseen ground in it.
        Vector3 rays = sun.Transform.Forward;
        Quaternion roll = Rotations.Look(rays, Vector3.Cross(rays, camera.Transform.Right));
        Matrix4x4 view = Projections.View(Vector3.Zero, roll);
        Bounds seen = SeenBox(camera, sun.ShadowDistance, receivers, view);
        Bounds lit = receivers.Transformed(view);
        var area = Bounds.FromCorners(Vector3.Max(seen.Min, lit.Min), Vector3.Min(seen.Max, lit.Max));

        var size = new Vector2(RoundUp(area.Size.X), RoundUp(area.Size.Y));
        Vector2 texel = size / mapSize;
        Vector2 centre = Vector2.Round(area.Center.AsVector2() / texel) * texel;
        float far = area.Max.Z + Math.Max(size.X, size.Y);
        Matrix4x4 projection = Projections.Orthographic(centre, size / 2, area.Min.Z - CasterReach, far);
        return new ShadowView(view * projection, Math.Max(texel.X, texel.Y));
    }

    private static float RoundUp(float side) =>
        MathF.Pow(GrowthStep, MathF.Ceiling(MathF.Log(Math.Max(side * Border, SmallestSide), GrowthStep)));

    /// <summary>In the sun's space, the box around the camera's view between the receivers' heights.</summary>
    private static Bounds SeenBox(Camera camera, float reach, in Bounds receivers, in Matrix4x4 view)
    {
        Span<Vector3> ends = stackalloc Vector3[8];
        for (int corner = 0; corner < 4; corner++)
        {
            Vector3 near = camera.ViewportToWorld(new Vector3(corner % 2, corner / 2, camera.NearPlane));
            Vector3 far = camera.ViewportToWorld(new Vector3(corner % 2, corner / 2, Math.Min(reach, camera.FarPlane)));

            // An edge that does not descend looks past the horizon, and counts in its whole length.
            bool descends = far.Y < near.Y;
            ends[corner] = Vector3.Transform(descends ? AtHeight(near, far, receivers.Max.Y) : near, view);
            ends[corner + 4] = Vector3.Transform(descends ? AtHeight(near, far, receivers.Min.Y) : far, view);
        }

        return Bounds.Around(ends);
    }

    private static Vector3 AtHeight(Vector3 from, Vector3 to, float height) =>
        Vector3.Lerp(from, to, Math.Clamp((height - from.Y) / (to.Y - from.Y), 0, 1));
}
