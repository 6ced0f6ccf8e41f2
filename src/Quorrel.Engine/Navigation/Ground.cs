namespace Quorrel.Engine.Navigation;

/// <summary>Geometry of the x-z plane, in which all navigation happens; heights come from the polygons.</summary>
internal static class Ground
{
    /// <summary>How far inside its polygon a place is kept, so that rounding never puts it outside.</summary>
    public const float Margin = 1e-3f;

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>Positive if the point lies to the left of the line from one place to another.</summary>
    public static double Side(Vector2 from, Vector2 to, Vector2 point) =>
        (((double)to.X - from.X) * ((double)point.Y - from.Y)) - (((double)to.Y - from.Y) * ((double)point.X - from.X));

    public static Vector2 NearestOnSegment(Vector2 from, Vector2 to, Vector2 point)
    {
        Vector2 along = to - from;
        return from + (along * Scalars.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared()));
    }
}
