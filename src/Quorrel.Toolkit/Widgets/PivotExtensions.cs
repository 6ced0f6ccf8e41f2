namespace Quorrel.Toolkit.Widgets;

/// <summary>Turns a <see cref="Pivot"/> into coordinates.</summary>
public static class PivotExtensions
{
    /// <summary>The point's place in a rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Offset(this Pivot pivot)
    {
        var (row, column) = Math.DivRem((int)pivot, 3);
        return new Vector2(column / 2f, 1 - row / 2f);
    }
}
