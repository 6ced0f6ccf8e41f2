namespace Quorrel.Toolkit.Layout;

/// <summary>
/// Puts children of different sizes into rows and columns, each as large as its largest member, rightwards and
/// downwards from its own position.
/// </summary>
public sealed class Table : Arrangement
{
    /// <summary>The cells in a row; zero puts them all into one.</summary>
    public int Columns { get; set; }

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing { get; set; }

    protected override void Arrange(List<Transform> children)
    {
        var columns = Columns > 0 ? Columns : Math.Max(children.Count, 1);
        var extents = children.ConvertAll(ExtentOf);
        var widths = new float[columns];
        for (var i = 0; i < children.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], extents[i].Width);
        }

        var corner = Vector2.Zero;
        var rowHeight = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (i > 0 && i % columns == 0)
            {
                corner = new Vector2(0, corner.Y - rowHeight - Spacing.Y);
                rowHeight = 0;
            }

            Place(children[i], corner - new Vector2(extents[i].X, extents[i].YMax));
            corner.X += widths[i % columns] + Spacing.X;
            rowHeight = Math.Max(rowHeight, extents[i].Height);
        }
    }

    /// <summary>What a child covers in the table's units, measured from the child's position.</summary>
    private Rect ExtentOf(Transform child) =>
        WidgetBounds.Of(child)?.Transformed(Planar.ToParent(child) with { Translation = Vector2.Zero }) ?? default;
}
