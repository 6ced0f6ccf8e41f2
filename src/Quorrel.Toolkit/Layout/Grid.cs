namespace Quorrel.Toolkit.Layout;

/// <summary>Puts its children into cells of one size, rightwards and downwards.</summary>
public sealed class Grid : Arrangement
{
    public float CellWidth { get; set; } = 100;

    public float CellHeight { get; set; } = 100;

    /// <summary>The cells in a line; zero puts them all into one.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Whether lines are columns instead of rows.</summary>
    public bool IsVertical { get; set; }

    /// <summary>The point of the block of cell positions that lies at the grid's own position.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    protected override void Arrange(List<Transform> children)
    {
        if (children.Count == 0)
        {
            return;
        }

        var perLine = MaxPerLine > 0 ? Math.Min(MaxPerLine, children.Count) : children.Count;
        var farCorner = CellPosition((children.Count - 1) / perLine, perLine - 1);
        var origin = farCorner * new Vector2(Pivot.Offset().X, 1 - Pivot.Offset().Y);
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], CellPosition(i / perLine, i % perLine) - origin);
        }
    }

    private Vector2 CellPosition(int line, int place) =>
        IsVertical ? new(line * CellWidth, -place * CellHeight) : new(place * CellWidth, -line * CellHeight);
}
