namespace Quorrel.Engine.Navigation;

/// <summary>
/// The shortest way to one goal from every corner of its island, by Dijkstra's method over the corners that see
/// each other. The shortest way from anywhere else is then one straight leg to the best corner in sight.
/// </summary>
internal sealed class GoalMap
{
    private readonly List<Waypoint> waypoints = [];

    public GoalMap(Place goal, IEnumerable<Place> corners)
    {
        List<Waypoint> open = [new(goal) { DistanceLeft = 0 }, .. corners.Select(corner => new Waypoint(corner))];
        while (open.MinBy(waypoint => waypoint.DistanceLeft) is { DistanceLeft: < float.PositiveInfinity } settled)
        {
            open.Remove(settled);
            waypoints.Add(settled);
            settled.LengthLeft = settled.Next?.LengthLeftFrom(settled.Place) ?? 0;
            foreach (Waypoint other in open)
            {
                float distance = settled.DistanceLeftFrom(other.Place);
                if (distance < other.DistanceLeft && other.Place.Sees(settled.Place))
                {
                    (other.DistanceLeft, other.Next) = (distance, settled);
                }
            }
        }
    }

    public Waypoint? FirstFrom(Place start)
    {
        (Waypoint? best, float shortest) = (null, float.PositiveInfinity);
        foreach (Waypoint candidate in waypoints)
        {
            float distance = candidate.DistanceLeftFrom(start);
            if (distance < shortest && start.Sees(candidate.Place))
            {
                (best, shortest) = (candidate, distance);
            }
        }

        return best;
    }
}
