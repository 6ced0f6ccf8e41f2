using Quorrel.Toolkit.Layout;
using Quorrel.Toolkit.Scrolling;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.UI.Controls;

/// <summary>Shows any number of items in a scroll view with a few recycled rows of cells.</summary>
public sealed class UITableView : WrapContent
{
    /// <summary>One row beyond each edge of the window.</summary>
    private const int SpareRows = 2;

    [Exposed]
    public int itemWidth = 100;

    /// <summary>The cells in a row.</summary>
    [Exposed]
    public int maxPerLine = 10;

    /// <summary>The rows that the window shows at once.</summary>
    [Exposed]
    public int lineCount = 10;

    /// <summary>Whether a window's worth of cells is shown however few items there are.</summary>
    [Exposed]
    public bool HoldGrid;

    /// <summary>Whether the first cell takes the place of the template.</summary>
    public bool autoAdjustPosition = true;

    /// <summary>The cell to clone.</summary>
    [Exposed]
    public SceneObject? templateObject;

    private Panel? panel;
    private Vector3 originPanelPosition;
    private Vector2 originClipOffset;

    /// <summary>Fills a cell for the item that it now shows.</summary>
    /// <param name="index">The item to show in the cell, counted from 0.</param>
    public delegate void OnInitializeCell(SceneObject cell, int index);

    [Exposed(Access.Write)]
    public OnInitializeCell? onInitializeCell { get; set; }

    public int dataSourceSize { get; private set; }

    private int RowCount => (dataSourceSize + maxPerLine - 1) / maxPerLine;

    /// <summary>Builds the rows and shows the first items.</summary>
    [Exposed]
    public void Initiate(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxPerLine);
        var template = templateObject.OrNull() ?? throw new InvalidOperationException($"{Name} has no template cell.");
        foreach (var oldRow in Items)
        {
            oldRow.OrNull()?.SceneObject.DestroyNow();
        }

        for (var row = 0; row < lineCount + SpareRows; row++)
        {
            AddRow(row, template);
        }

        ItemMoved = FillRow;
        SetDataSource(count);
        Refresh();
    }

    /// <summary>Fills every shown cell again, for a new number of items.</summary>
    [Exposed]
    public void Reload(int count, bool scrollToTop)
    {
        // The size comes first: scrolling fills cells, and must not ask for items that are gone.
        SetDataSource(count);
        if (scrollToTop)
        {
            ScrollToIndex(0);
        }
        else
        {
            View?.Settle();
        }

        Refresh();
    }

    /// <summary>Brings an item's row to the top of the window, or as near as the end of the table allows.</summary>
    [Exposed]
    public void ScrollToIndex(int index)
    {
        if (!panel.Exists())
        {
            return;
        }

        var lastTopRow = Math.Max(RowCount - panel.Height / Math.Max(ItemSize, 1), 0);
        var distance = new Vector2(0, (float)ItemSize * Math.Clamp(index / maxPerLine, 0, lastTopRow));
        View?.Stop();
        panel.Transform.LocalPosition = originPanelPosition + new Vector3(distance, 0);
        panel.ClipOffset = originClipOffset - distance;
    }

    /// <summary>The cell of item 0, unless its row has been recycled.</summary>
    [Exposed]
    public SceneObject? GetFirstItem()
    {
        var firstRow = Items.FirstOrDefault(row =>
            MathF.Round((IsHorizontal ? row.LocalPosition.X : row.LocalPosition.Y) / ItemSize) == 0);
        return firstRow is { ChildCount: > 0 } ? firstRow.GetChild(0).SceneObject : null;
    }

    protected override void Awake()
    {
        if (autoAdjustPosition && templateObject.Exists())
        {
            Transform.LocalPosition = templateObject.Transform.LocalPosition;
        }

        panel = GetInParents<Panel>();
        originPanelPosition = panel?.Transform.LocalPosition ?? default;
        originClipOffset = panel?.ClipOffset ?? default;
    }

    private void AddRow(int row, SceneObject template)
    {
        var grid = new SceneObject($"{row * maxPerLine}-{(row + 1) * maxPerLine}", Transform).Add<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (itemWidth, ItemSize, maxPerLine);
        for (var cell = 0; cell < maxPerLine; cell++)
        {
            template.Instantiate(grid.Transform).Transform.LocalScale = Vector3.One;
        }

        grid.Reposition();
    }

    private void SetDataSource(int count)
    {
        dataSourceSize = Math.Max(count, HoldGrid ? maxPerLine * lineCount : 0);
        (MinIndex, MaxIndex) = (-RowCount, 0);
    }

    private void FillRow(SceneObject row, int rowIndex)
    {
        for (var column = 0; row.IsAlive && column < row.Transform.ChildCount; column++)
        {
            var cell = row.Transform.GetChild(column).SceneObject;
            var index = column + maxPerLine * -rowIndex;
            cell.SetActive(index < dataSourceSize);
            if (index < dataSourceSize)
            {
                onInitializeCell?.Invoke(cell, index);
            }
        }
    }
}
