namespace Quorrel.Toolkit.Widgets;

/// <summary>One of the nine notable points of a rectangle, in reading order.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
