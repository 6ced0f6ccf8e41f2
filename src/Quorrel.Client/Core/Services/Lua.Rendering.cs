using Quorrel.Engine.Particles;
using Quorrel.Engine.Rendering.Lines;

namespace Quorrel.Client.Core.Services;

public static partial class Lua
{
    // A line made in code, or by a template that gives no points, has none; the setters below speak of a start and
    // an end, so such a line gets those two first.
    private const int LineEnds = 2;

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
        if (LineWithEnds(target) is { } line)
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

    /// <summary>Sets one point; a line grows to reach it, the points between taking the same place.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is negative.</exception>
    public static void SetLineRendererXYZ(SceneObject target, float x, float y, float z, int index)
    {
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the point index {index} is negative");
        }

        if (LineWithEnds(target) is not { } line)
        {
            return;
        }

        // Points in between at the new one, not at the origin, so that a line set out of order draws no stray spoke.
        var point = new Vector3(x, y, z);
        int from = Math.Min(index, line.PointCount);
        line.PointCount = Math.Max(line.PointCount, index + 1);
        for (int each = from; each <= index; each++)
        {
            line.SetPoint(each, point);
        }
    }

    private static LineRenderer? LineWithEnds(SceneObject target)
    {
        LineRenderer? line = target.Get<LineRenderer>();
        if (line is { PointCount: < LineEnds })
        {
            line.PointCount = LineEnds;
        }

        return line;
    }
}
