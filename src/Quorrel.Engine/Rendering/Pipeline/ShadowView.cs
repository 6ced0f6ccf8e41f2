namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// The sun's view of just the lit ground that a camera sees, which wastes few texels. Its depth is measured along
/// the rays from the level ground, not from the view's centre, so that a view that pans along the ground keeps the
/// depths of what it still sees and its map can be moved instead of drawn again.
/// </summary>
/// <param name="View">Turns the world into the sun's space, whose z runs along the rays.</param>
/// <param name="Slant">Turns the sun's depth into height over the level ground; the identity for a low sun.</param>
/// <param name="Centre">The middle of the map in the sun's space, a whole number of texels from its origin.</param>
/// <param name="Size">The width and height of the map in world units.</param>
/// <param name="Near">The least depth that the map holds.</param>
/// <param name="Far">The greatest depth that the map holds.</param>
internal readonly record struct ShadowView(
    Matrix4x4 View, Matrix4x4 Slant, Vector2 Centre, Vector2 Size, float Near, float Far, int MapSize)
{
    // The view grows in steps and moves by whole texels; otherwise every shadow's edge would crawl with the camera.
    private const float GrowthStep = 1.15f;
    private const float Border = 1.05f;
    private const float SmallestSide = 1;

    /// <summary>How far toward the sun casters are looked for, in world units.</summary>
    private const float CasterReach = 100;

    /// <summary>Depth bounds move in steps of this many world units, so that they stay while the view pans.</summary>
    private const float DepthStep = 8;

    /// <summary>A sun lower than this, as the sine of its height, slants the depth too much to measure it so.</summary>
    private const float LowestSun = 0.1f;

    public Matrix4x4 ViewProjection => View * Slant * Projections.Orthographic(Centre, Size / 2, Near, Far);

    public Vector2 Texel => Size / MapSize;

    /// <summary>The longer side of a texel, in world units.</summary>
    public float TexelSize => Math.Max(Texel.X, Texel.Y);

    /// <summary>Where the map's bottom left texel lies on the grid of texels that views of one frame share.</summary>
    public (int X, int Y) Origin
    {
        get
        {
            Vector2 centre = Vector2.Round(Centre / Texel);
            return ((int)centre.X - (MapSize / 2), (int)centre.Y - (MapSize / 2));
        }
    }

    /// <summary>
    /// Whether a map drawn for one view holds the same depths for another at the same texels of the shared grid, so
    /// that it may be moved into the other rather than drawn again.
    /// </summary>
    public bool SharesFrame(in ShadowView other) => View == other.View && Slant == other.Slant
        && Size == other.Size && Near == other.Near && Far == other.Far && MapSize == other.MapSize
        && Slant != Matrix4x4.Identity;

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
        Vector3 up = Vector3.TransformNormal(Vector3.UnitY, view);
        if (up.Z > -LowestSun)
        {
            float far = area.Max.Z + Math.Max(size.X, size.Y);
            return new ShadowView(view, Matrix4x4.Identity, centre, size, area.Min.Z - CasterReach, far, mapSize);
        }

        // The depth of a point becomes its height over the level ground divided by up.Z: the same wherever it is.
        Matrix4x4 slant = Matrix4x4.Identity with { M13 = up.X / up.Z, M23 = up.Y / up.Z };
        float near = StepDown((receivers.Max.Y / up.Z) - CasterReach);
        float deepest = StepUp((receivers.Min.Y / up.Z) + DepthStep);
        return new ShadowView(view, slant, centre, size, near, deepest, mapSize);
    }

    private static float StepDown(float depth) => MathF.Floor(depth / DepthStep) * DepthStep;

    private static float StepUp(float depth) => MathF.Ceiling(depth / DepthStep) * DepthStep;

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
