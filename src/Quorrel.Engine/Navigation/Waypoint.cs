namespace Quorrel.Engine.Navigation;

/// <summary>A corner on the way to a goal, or the goal itself.</summary>
internal sealed class Waypoint(Place place)
{
    public Place Place { get; } = place;

    /// <summary>Where the shortest way goes next; nothing at the goal.</summary>
    public Waypoint? Next { get; set; }

    public float DistanceLeft { get; set; } = float.PositiveInfinity;

    public float DistanceLeftFrom(Place start) => Vector2.Distance(start.Point, Place.Point) + DistanceLeft;
}
