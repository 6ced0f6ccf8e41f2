namespace Quorrel.Engine.Navigation;

/// <summary>
/// Reworks outlines so that those which touch have the very same edges, however they were drawn: with corners that
/// rounding has parted, or with the corner of one in the middle of another's edge.
/// </summary>
internal sealed class Stitcher
{
    /// <summary>Wide enough for data that is written in thousandths.</summary>
    private const float Tolerance = 2e-3f;
    private const double LeastArea = 1e-6;

    private static readonly Comparer<Vector3> ByX = Comparer<Vector3>.Create((one, other) => one.X.CompareTo(other.X));

    /// <summary>The corners of all outlines, from west to east.</summary>
    private readonly List<Vector3> corners = [];

    /// <summary>The same ground as strictly convex outlines, none of them without area.</summary>
    public static IEnumerable<Vector3[]> Stitch(IEnumerable<Vector3[]> outlines)
    {
        var stitcher = new Stitcher();
        Vector3[][] welded = [.. outlines.Select(it => it.Select(stitcher.Weld).DistinctBy(Ground.Flat).ToArray())];
        return welded.Select(stitcher.SplitEdges).Where(HasArea).SelectMany(ConvexPieces).Where(HasArea);
    }

    private static bool HasArea(Vector3[] outline) =>
        outline.Length >= 3 && Math.Abs(Polygon.Area(Array.ConvertAll(outline, Ground.Flat))) > LeastArea;

    /// <summary>
    /// A corner in the middle of an edge may dent it, and a line that left a polygon twice could be followed in
    /// circles. Triangles about the centre have no dents.
    /// </summary>
    private static IEnumerable<Vector3[]> ConvexPieces(Vector3[] outline)
    {
        Vector3 centre = outline.Aggregate(Vector3.Add) / outline.Length;
        return Polygon.LeastTurn(Array.ConvertAll(outline, Ground.Flat)) > 0
            ? [outline]
            : EdgesOf(outline).Select(edge => new[] { centre, edge.From, edge.To });
    }

    private static IEnumerable<(Vector3 From, Vector3 To)> EdgesOf(Vector3[] outline) =>
        outline.Select((point, at) => (point, outline[(at + 1) % outline.Length]));

    private static bool LiesWithin(Vector3 start, Vector3 end, Vector3 point)
    {
        float share = Vector3.Dot(point - start, end - start) / Vector3.DistanceSquared(start, end);
        return point != end && share is > 0 and < 1
            && Vector3.Distance(Vector3.Lerp(start, end, share), point) < Tolerance;
    }

    /// <summary>The known corner that is all but this point; or else the point, which is known from now on.</summary>
    private Vector3 Weld(Vector3 point)
    {
        foreach (Vector3 corner in CornersBetween(point.X, point.X))
        {
            if (Vector3.Distance(corner, point) < Tolerance)
            {
                return corner;
            }
        }

        corners.Insert(IndexOf(point.X), point);
        return point;
    }

    private Vector3[] SplitEdges(Vector3[] outline) =>
        [.. EdgesOf(outline).SelectMany(edge => CornersWithin(edge.From, edge.To).Prepend(edge.From))];

    private IEnumerable<Vector3> CornersWithin(Vector3 start, Vector3 end) =>
        from corner in CornersBetween(MathF.Min(start.X, end.X), MathF.Max(start.X, end.X))
        where LiesWithin(start, end, corner)
        orderby Vector3.DistanceSquared(start, corner)
        select corner;

    private IEnumerable<Vector3> CornersBetween(float west, float east) =>
        corners.Skip(IndexOf(west - Tolerance)).TakeWhile(corner => corner.X <= east + Tolerance);

    private int IndexOf(float x)
    {
        int index = corners.BinarySearch(new Vector3(x), ByX);
        return index < 0 ? ~index : index;
    }
}
