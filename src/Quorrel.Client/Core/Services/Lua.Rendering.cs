using Quorrel.Engine.Particles;
using Quorrel.Engine.Rendering.Lines;

namespace Quorrel.Client.Core.Services;

public static partial class Lua
{
    public static void PointScaleTexture(Texture texture, int width, int height) =>
        texture.Rescale(width, height, TextureFilter.Point);

    public static void BilinearScaleTexture(Texture texture, int width, int height) =>
        texture.Rescale(width, height, TextureFilter.Bilinear);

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
}
