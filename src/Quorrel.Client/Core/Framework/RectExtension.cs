namespace Quorrel;

/// <summary>Containment tests that treat all four edges of a rectangle alike.</summary>
public static class RectExtension
{
    public static bool ContainsIncludeEdge(this Rect rect, Vector2 point) =>
        point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax;

    public static bool ContainsExcludeEdge(this Rect rect, Vector2 point) =>
        point.X > rect.X && point.X < rect.XMax && point.Y > rect.Y && point.Y < rect.YMax;
}
