using Quorrel.Client.UI.WorldSprites;
using Quorrel.Engine.Particles;
using Quorrel.Engine.Physics;
using Quorrel.Engine.Rendering.Lines;

namespace Quorrel.Client.Core.Services;

public static partial class Lua
{
    private const float LeastScale = 0.00001f;

    public static void PointScaleTexture(Texture texture, int width, int height) =>
        texture.Rescale(width, height, TextureFilter.Point);

    public static void BilinearScaleTexture(Texture texture, int width, int height) =>
        texture.Rescale(width, height, TextureFilter.Bilinear);

    /// <summary>Fits a collider to its object's sprite or its children's meshes, unless it has a renderer.</summary>
    public static void AutoScaleCollider(BoxCollider? collider)
    {
        if (!collider.Exists() || collider.Get<Renderer>() is not null)
        {
            return;
        }

        Bounds drawn = collider.Get<MySprite>()?.GetBounds() ?? BoundsOfMeshes(collider.SceneObject);
        Vector3 scale = collider.Transform.LocalScale;
        collider.Center = drawn.Center - collider.Transform.Position;
        collider.Size = drawn.Size / new Vector3(Divisor(scale.X), Divisor(scale.Y), Divisor(scale.Z));

        static float Divisor(float scale) => MathF.Abs(scale) < LeastScale ? 1 : scale;
    }

    public static void SetParticleScaleAble(SceneObject root) =>
        root.GetAllInChildren<ParticleSystem>(includeInactive: true)
            .ForEach(particles => particles.Scaling = ParticleScaling.Hierarchy);

    public static void SetSimpleLineRenderer(
        SceneObject target, float startX, float startY, float startZ, float endX, float endY, float endZ, float width)
    {
        if (target.Get<LineRenderer>() is { } line)
        {
            line.SetPoint(0, new Vector3(startX, startY, startZ));
            line.SetPoint(1, new Vector3(endX, endY, endZ));
            line.WidthMultiplier = width;
        }
    }

    public static void SetLineRendererWidth(SceneObject target, float startWidth, float endWidth)
    {
        if (target.Get<LineRenderer>() is { } line)
        {
            line.StartWidth = startWidth;
            line.EndWidth = endWidth;
        }
    }

    public static void SetLineRendererXYZ(SceneObject target, float x, float y, float z, int index) =>
        target.Get<LineRenderer>()?.SetPoint(index, new Vector3(x, y, z));

    private static Bounds BoundsOfMeshes(SceneObject root)
    {
        Bounds all = default;
        foreach (MeshRenderer mesh in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            all = all.Size == Vector3.Zero ? mesh.Bounds : all.Enclosing(mesh.Bounds);
        }

        return all;
    }
}
