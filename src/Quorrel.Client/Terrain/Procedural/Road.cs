using Quorrel.Client.Batches;

namespace Quorrel.Client.Terrain.Procedural;

/// <summary>A ribbon whose edges lie a fixed height above the procedural terrain.</summary>
[method: Exposed]
public sealed class Road(RectsGroup group, float width, float uScale, float vSize, Terrian terrian, float offsetY)
    : PathLine(group, width, uScale, vSize)
{
    protected override Vector3 GetVertice(Vector3 point) =>
        point with { Y = terrian.CalY(point.X, point.Z) + offsetY };
}
