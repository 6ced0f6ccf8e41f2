namespace Quorrel.Engine.Navigation;

/// <summary>
/// One convex piece of a mesh. Edge <c>i</c> runs from point <c>i</c> to the next, with the inside on its left.
/// </summary>
internal sealed class Polygon
{
    private readonly Vector2 centre;
    private readonly Plane plane;

    public Polygon(Vector3[] outline)
    {
        Outline = Area(Array.ConvertAll(outline, Ground.Flat)) > 0 ? outline : [.. Enumerable.Reverse(outline)];
        Points = Array.ConvertAll(Outline, Ground.Flat);
        Neighbours = new Polygon?[Points.Length];
        Vector3 middle = outline.Aggregate(Vector3.Add) / outline.Length;
        Vector3 normal = outline.Select((point, at) => Vector3.Cross(point - middle, outline[Next(at)] - middle))
            .Aggregate(Vector3.Add);
        centre = Ground.Flat(middle);
        plane = new Plane(normal, -Vector3.Dot(normal, middle));
    }

    public Vector3[] Outline { get; }

    /// <summary>The outline without its heights.</summary>
    public Vector2[] Points { get; }

    /// <summary>What lies beyond each edge; nothing where it is a wall.</summary>
    public Polygon?[] Neighbours { get; }

    /// <summary>Shared by the polygons that can be reached from one another; zero until the mesh is built.</summary>
    public int Island { get; set; }

    public static double Area(Vector2[] points) =>
        Enumerable.Range(2, points.Length - 2).Sum(at => Ground.Side(points[0], points[at - 1], points[at])) / 2;

    /// <summary>Positive if the outline turns inward at every point, and negative if it has a dent.</summary>
    public static double LeastTurn(Vector2[] points)
    {
        int inward = Math.Sign(Area(points));
        return Enumerable.Range(0, points.Length).Min(at =>
            inward * Ground.Side(points[at], points[(at + 1) % points.Length], points[(at + 2) % points.Length]));
    }

    public int Next(int index) => index + 1 == Points.Length ? 0 : index + 1;

    public Vector3 Raise(Vector2 point) =>
        new(point.X, -(plane.D + (plane.Normal.X * point.X) + (plane.Normal.Z * point.Y)) / plane.Normal.Y, point.Y);

    public bool IsInsideEdge(int edge, Vector2 point) => Ground.Side(Points[edge], Points[Next(edge)], point) > 0;

    /// <summary>The point itself if it is inside, or else the nearest one that is.</summary>
    public Vector2 Nearest(Vector2 point)
    {
        (Vector2 nearest, float least, bool isInside) = (point, float.PositiveInfinity, true);
        for (int edge = 0; edge < Points.Length; edge++)
        {
            isInside &= IsInsideEdge(edge, point);
            Vector2 candidate = Ground.NearestOnSegment(Points[edge], Points[Next(edge)], point);
            if (Vector2.DistanceSquared(candidate, point) is float distance && distance < least)
            {
                (nearest, least) = (candidate, distance);
            }
        }

        return isInside ? point : nearest + (Vectors.Normalized(centre - nearest) * Ground.Margin);
    }

    /// <summary>The edge through which a line that crosses the polygon leaves it, or -1 if it only grazes it.</summary>
    public int ExitEdge(Vector2 from, Vector2 to)
    {
        bool startsLeft = Ground.Side(from, to, Points[0]) > 0;
        for (int edge = 0; edge < Points.Length; edge++)
        {
            bool endsLeft = Ground.Side(from, to, Points[Next(edge)]) > 0;
            if (!startsLeft && endsLeft)
            {
                return edge;
            }

            startsLeft = endsLeft;
        }

        return -1;
    }
}
