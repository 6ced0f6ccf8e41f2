namespace Quorrel.Engine.Navigation;

/// <summary>A corner on the way to a goal, or the goal itself.</summary>
internal sealed class Waypoint(Place place)
{
    public Place Place { get; } = place;

    /// <summary>Where the shortest way goes next; nothing at the goal.</summary>
    public Waypoint? Next { get; set; }

    /// <summary>Over level ground, by which ways are compared.</summary>
    public float DistanceLeft { get; set; } = float.PositiveInfinity;

    /// <summary>The same way measured from corner to corner, with their heights.</summary>
    public float LengthLeft { get; set; }

    public float DistanceLeftFrom(Place start) => Vector2.Distance(start.Point, Place.Point) + DistanceLeft;

    public float LengthLeftFrom(Place start) => Vector3.Distance(start.InWorld, Place.InWorld) + LengthLeft;
}
