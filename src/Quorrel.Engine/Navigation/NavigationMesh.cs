namespace Quorrel.Engine.Navigation;

/// <summary>
/// The ground of one agent type, in the world: polygons that know their neighbours. It never changes.
/// </summary>
internal sealed class NavigationMesh
{
    private const int MostRememberedGoals = 16;

    private readonly List<Polygon> polygons;
    private readonly Place[] corners;
    private readonly Dictionary<Place, GoalMap> goals = [];

    public NavigationMesh(IEnumerable<Vector3[]> outlines)
    {
        polygons = [.. Stitcher.Stitch(outlines).Select(outline => new Polygon(outline))];
        JoinNeighbours();
        NumberIslands();
        corners = [.. polygons.SelectMany(CornersOf)];
    }

    /// <summary>The nearest place within a distance, on one island or on any.</summary>
    public Place? Nearest(Vector3 point, float maxDistance = float.PositiveInfinity, int? island = null)
    {
        Place? nearest = null;
        foreach (Polygon polygon in polygons)
        {
            if (polygon.Island == (island ?? polygon.Island))
            {
                var candidate = new Place(polygon, polygon.Nearest(Ground.Flat(point)));
                if (Vector3.Distance(candidate.InWorld, point) is float distance && distance <= maxDistance)
                {
                    (nearest, maxDistance) = (candidate, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>The shortest ways to a goal. Whole armies share one, so recent ones are remembered.</summary>
    public GoalMap WaysTo(Place goal)
    {
        if (!goals.TryGetValue(goal, out GoalMap? map))
        {
            if (goals.Count == MostRememberedGoals)
            {
                goals.Clear();
            }

            goals[goal] = map = MapOf(goal);
        }

        return map;
    }

    /// <summary>The places just off the wall's jutting corners: a shortest path bends nowhere else.</summary>
    private static IEnumerable<Place> CornersOf(Polygon polygon)
    {
        for (int edge = 0; edge < polygon.Points.Length; edge++)
        {
            if (polygon.Neighbours[edge] is not null)
            {
                continue;
            }

            // Turn about the wall's end, through the polygons that meet there, until the wall goes on.
            (Vector2 before, Vector2 corner) = (polygon.Points[edge], polygon.Points[polygon.Next(edge)]);
            List<Polygon> fan = [polygon];
            int onward = polygon.Next(edge);
            while (fan[^1].Neighbours[onward] is { } next && !fan.Contains(next))
            {
                fan.Add(next);
                onward = Array.IndexOf(next.Points, corner);
            }

            Vector2 after = fan[^1].Points[fan[^1].Next(onward)];
            Vector2 intoWall = Vectors.Normalized(before - corner) + Vectors.Normalized(after - corner);
            if (Ground.Side(before, corner, after) <= 0 && Vectors.Normalized(intoWall) != Vector2.Zero)
            {
                Vector2 point = corner - (Vector2.Normalize(intoWall) * (2 * Ground.Margin));
                Polygon holder = fan.MinBy(candidate => Vector2.DistanceSquared(candidate.Nearest(point), point))!;
                yield return new Place(holder, holder.Nearest(point));
            }
        }
    }

    private GoalMap MapOf(Place goal) => new(goal, corners.Where(it => it.Polygon.Island == goal.Polygon.Island));

    private void JoinNeighbours()
    {
        // Edges meet by position, not by index, so that the data of several surfaces joins up.
        Dictionary<(Vector3 From, Vector3 To), (Polygon Owner, int Edge)> unmatched = [];
        foreach (Polygon polygon in polygons)
        {
            for (int edge = 0; edge < polygon.Points.Length; edge++)
            {
                (Vector3 from, Vector3 to) = (polygon.Outline[edge], polygon.Outline[polygon.Next(edge)]);
                if (unmatched.Remove((to, from), out var twin))
                {
                    (polygon.Neighbours[edge], twin.Owner.Neighbours[twin.Edge]) = (twin.Owner, polygon);
                }
                else
                {
                    unmatched[(from, to)] = (polygon, edge);
                }
            }
        }
    }

    private void NumberIslands()
    {
        int islands = 0;
        foreach (Polygon first in polygons.Where(polygon => polygon.Island == 0))
        {
            first.Island = ++islands;
            for (Stack<Polygon> open = new([first]); open.TryPop(out Polygon? polygon);)
            {
                foreach (Polygon neighbour in polygon.Neighbours.OfType<Polygon>().Where(it => it.Island == 0))
                {
                    neighbour.Island = islands;
                    open.Push(neighbour);
                }
            }
        }
    }
}
