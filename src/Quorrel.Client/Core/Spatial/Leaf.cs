namespace Quorrel.Client.Core.Spatial;

/// <summary>One item of a <see cref="QTree"/>: a shape under an id.</summary>
public sealed class Leaf(long id, Intersector insector)
{
    public readonly long id = id;
    public readonly Intersector insector = insector;

    public bool IsSegmentIntersect(RectInt rect) => insector.Intersect(rect);
}
