/*
 * Checks how a UITableView fills, scrolls and reuses cells inside a ScrollView. The table calls
 * onInitializeCell with a cell and its index, and the tests keep the latest index of each cell in
 * filled. They then compare the active cells, or the cell found under a point on the screen, with
 * the expected items. The cells lie 100 apart, ten to a row, with four rows in view.
 */
using Quorrel.Client.UI.Controls;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Scrolling;

namespace Quorrel.Client.Tests.UI;

public sealed class TableViewTests : InterfaceTest
{
    private readonly ScrollView view;
    private readonly UITableView table;
    private readonly Dictionary<SceneObject, int> filled = [];

    public TableViewTests()
    {
        view = AddScrollView(1000, 400);
        var template = AddBox("Cell", -450, 150, view).SceneObject;
        template.Add<DragScrollItem>();
        template.SetActive(false);
        table = new SceneObject("Table", view.Transform).Add<UITableView>(it => it.templateObject = template);
        table.lineCount = 4;
        table.onInitializeCell = (cell, index) => filled[cell] = index;
    }

    private List<int> Shown =>
        [.. filled.Where(cell => cell.Key.IsActiveInHierarchy).Select(cell => cell.Value).Order()];

    /// <summary>
    /// Of 100,000 items six rows exist, two more than are in view. HoldGrid fills the four visible
    /// rows even if there are only 25 items.
    /// </summary>
    [Theory]
    [InlineData(25, false, 25)]
    [InlineData(25, true, 40)]
    [InlineData(0, false, 0)]
    [InlineData(100_000, false, 60)]
    public void Only_cells_with_an_item_are_shown(int count, bool holdsGrid, int shown)
    {
        table.HoldGrid = holdsGrid;

        table.Initiate(count);

        Assert.Equal(Enumerable.Range(0, shown), Shown);
        Assert.Equal("10-20", table.Transform.GetChild(1).Name);
    }

    /// <summary>
    /// With 100 items row 90 cannot reach the top, because the last four rows start at 60.
    /// </summary>
    [Theory]
    [InlineData(100, 95, 60)]
    [InlineData(100, 37, 30)]
    [InlineData(35, 34, 0)]
    [InlineData(100_000, 54_321, 54_320)]
    public void Scrolling_to_an_index_brings_its_row_as_high_as_it_can_go(int count, int index, int topLeft)
    {
        table.Initiate(count);

        table.ScrollToIndex(index);

        Assert.Equal(topLeft, IndexAt(-450, 150));
        Assert.Equal(topLeft == 0, table.GetFirstItem() is not null);
    }

    [Fact]
    public void Dragging_ends_at_the_last_item()
    {
        table.Initiate(95);
        Engine.Step();

        Press(50, 50);
        DragTo(0, 1500, frames: 30);
        Release();
        Engine.RunUntil(() => !view.IsMoving);

        Assert.Equal(94, IndexAt(-50, -150));
        // 95 items need ten rows, 1000 high, of which the view shows 400.
        Assert.Equal(600, -view.Panel.ClipOffset.Y, tolerance: 0.01);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void Reloading_with_fewer_items_never_asks_for_one_that_is_gone(bool scrollsToTop, int topLeft)
    {
        table.Initiate(1000);
        table.ScrollToIndex(900);
        // Added after the first fill, so it checks only the indices asked for from the reload on.
        table.onInitializeCell += (_, index) => Assert.InRange(index, 0, 49);

        table.Reload(50, scrollsToTop);
        Engine.RunFor(2);

        Assert.Equal(topLeft, IndexAt(-450, 150));
    }

    private int IndexAt(float x, float y)
    {
        // The step lets pending moves take effect before the hit test. A point that hits no known
        // cell throws.
        Engine.Step();
        return filled[EventCamera.ObjectAt(OnScreen(x, y))!];
    }
}
