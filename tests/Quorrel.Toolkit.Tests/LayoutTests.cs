/*
 * Checks where anchors, screen rectangles, grids and tables put their widgets. Each test sets up a
 * small tree and compares positions worked out by hand; all but the screen rectangle need an
 * engine step before the layout shows. Local y grows upwards, so later rows have negative
 * positions, and boxes are 100 by 100 unless a test resizes them.
 */
using Quorrel.Toolkit.Layout;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Toolkit.Tests;

public sealed class LayoutTests : InterfaceTest
{
    /// <summary>
    /// The shorter side of the window is scaled to 720 units, as in 2560 x 1080, where 2560 * 720 /
    /// 1080 gives 1707. The smallest window gets only 360, so that 320 x 240 becomes 480 x 360.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(2560, 1080, 1707, 720)]
    [InlineData(640, 640, 720, 720)]
    [InlineData(700, 1000, 720, 1029)]
    [InlineData(1600, 600, 1920, 720)]
    [InlineData(320, 240, 480, 360)]
    public void Anchors_follow_the_window(int screenWidth, int screenHeight, int rootWidth, int rootHeight)
    {
        var bar = AddBox("Bar");
        bar.Pivot = Pivot.BottomLeft;
        var anchor = bar.SceneObject.Add<Anchor>();
        (anchor.Point, anchor.Stretch, anchor.Left, anchor.Right) = (Pivot.Bottom, Axes.Horizontal, 10, 30);
        // The corner hangs on the bar, which hangs on the root, so one step must settle both in
        // turn. The bar ends 30 units short of the right edge, and the offset of 30 makes up for
        // that.
        var corner = Add<Anchor>("Corner", parent: bar);
        (corner.Point, corner.Offset) = (Pivot.BottomRight, new Vector2(30, 0));

        Screen.Resize(screenWidth, screenHeight);
        Engine.Step();

        Assert.Equal((rootWidth, rootHeight), (Root.Width, Root.Height));
        Assert.Equal((rootWidth - 40, 100), (bar.Width, bar.Height));
        var onScreen = Root.GetInChildren<Camera>()!.WorldToScreen(corner.Transform.Position);
        // The root's width is rounded to whole units, which can shift the edge by a fraction of a
        // pixel.
        Assert.Equal(screenWidth, onScreen.X, tolerance: 1);
        Assert.Equal(0, onScreen.Y, tolerance: 0.01);
    }

    [Fact]
    public void A_screen_rectangle_counts_from_the_top_left()
    {
        var box = AddBox("Box", parent: Add<Widget>("Group", 70, 80));

        box.SetScreenRect(left: 40, top: 60, width: 200, height: 100);

        // The top left of the screen is at -640, 360. The left edge is -640 + 40 = -600 and the
        // bottom is 360 - 60 - 100 = 200, whatever the offset of the parent.
        Assert.True(Vector2.Distance(new Vector2(-600, 200), box.RectIn(Root.Transform).Min) < 0.01f);
    }

    [Theory]
    [InlineData(false, Pivot.TopLeft, "0,0 10,0 0,-20")]
    [InlineData(true, Pivot.TopLeft, "0,0 0,-20 10,0")]
    [InlineData(false, Pivot.Center, "-5,10 5,10 -5,-10")]
    public void A_grid_fills_line_after_line(bool isVertical, Pivot pivot, string expected)
    {
        var grid = Add<Grid>("Grid");
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (10, 20, 2);
        (grid.IsVertical, grid.Pivot, grid.SkipsHidden) = (isVertical, pivot, true);
        // Comes first among the children, so it would push the other cells on by one if it were
        // not skipped.
        AddBox("Hidden", parent: grid).SceneObject.SetActive(false);
        var cells = Enumerable.Range(0, 3).Select(_ => AddBox("Cell", parent: grid)).ToList();

        Engine.Step();

        Assert.Equal(expected, Positions(cells));
    }

    [Fact]
    public void A_table_gives_each_row_and_column_the_room_of_its_largest_cell()
    {
        var table = Add<Table>("Table");
        (table.Columns, table.Spacing) = (2, new Vector2(1, 2));
        var cells = Enumerable.Range(0, 4).Select(_ => AddBox("Cell", parent: table)).ToList();
        cells.ForEach(cell => cell.Pivot = Pivot.TopLeft);
        (cells[1].Height, cells[2].Width, cells[3].Pivot) = (150, 300, Pivot.Center);

        Engine.Step();

        // The second column starts at 300 + 1 and the second row at -(150 + 2). The last cell has
        // its pivot in the centre, which adds half of its 100 units: 351 and -202.
        Assert.Equal("0,0 301,0 0,-152 351,-202", Positions(cells));
    }

    /// <summary>
    /// The casts cut off fractions, so positions are compared in whole units only.
    /// </summary>
    private static string Positions(IEnumerable<Component> cells) => string.Join(
        ' ', cells.Select(cell => $"{(int)cell.Transform.LocalPosition.X},{(int)cell.Transform.LocalPosition.Y}"));
}
