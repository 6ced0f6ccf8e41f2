/*
 * Plays pointer input against a draggable item inside a 200 by 200 scroll view, with a container
 * slot 400 units to the right. The constructor builds the scene and steps the engine once, and the
 * tests then press, drag and release through inherited helpers. Results are read from the
 * hierarchy: a carried item hangs under a "Carried" node of the root, which must be gone after the
 * drag.
 */
using Quorrel.Toolkit.DragDrop;
using Quorrel.Toolkit.Layout;
using Quorrel.Toolkit.Scrolling;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Toolkit.Tests;

public sealed class DragDropTests : InterfaceTest
{
    private readonly ScrollView view;
    private readonly DragDropItem item;

    public DragDropTests()
    {
        view = AddScrollView(200, 200);
        AddBox("Slot", 400, 0).SceneObject.Add<DragDropContainer>();
        item = AddBox("Item", parent: view).SceneObject.Add<DragDropItem>();
        item.SceneObject.Add<DragScrollItem>();
        Engine.Step();
    }

    private string Items => string.Join(
        ' ', Root.SceneObject.GetAllInChildren<DragDropItem>(includeInactive: true).Select(it => it.Transform.Path));

    /// <summary>
    /// The slot is 100 wide around 400, so it spans 350 to 450. A release at 250 falls between view
    /// and slot, and the item returns, or its clone vanishes.
    /// </summary>
    [Theory]
    [InlineData(false, 400, "Root/Slot/Item")]
    [InlineData(false, 250, "Root/View/Item")]
    [InlineData(true, 400, "Root/View/Item Root/Slot/Item")]
    [InlineData(true, 250, "Root/View/Item")]
    public void An_item_lands_in_a_container_or_nowhere(bool clones, float x, string expected)
    {
        item.CloneOnDrag = clones;

        Press(0, 0);
        DragTo(x, 20);
        var carried = Root.Transform.Find("Carried/Item")!;
        Assert.Equal(x, carried.Get<Widget>()!.RectIn(Root.Transform).Center.X, tolerance: 0.01);
        // Carrying the item must not scroll the view as well.
        Assert.Equal(Vector2.Zero, view.Panel.ClipOffset);
        Release();

        Assert.Equal(expected, Items);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.True(view.Enabled);
        Assert.Null(Root.Transform.Find("Carried"));
    }

    [Fact]
    public void A_drag_across_the_pick_up_direction_scrolls_instead()
    {
        item.PickUp = Axes.Horizontal;

        Press(0, 0);
        DragTo(0, 80);

        Assert.False(item.IsCarried);
        Assert.NotEqual(Vector2.Zero, view.Panel.ClipOffset);
    }

    /// <summary>
    /// The victim is either the carried item or the view it came from. The later move and release
    /// must cope with the missing object, and even a clone must not outlive its source.
    /// </summary>
    [Theory]
    [InlineData(false, "Carried/Item")]
    [InlineData(false, "View")]
    [InlineData(true, "View")]
    public void Destruction_in_the_middle_of_a_drag_leaves_nothing_behind(bool clones, string victim)
    {
        item.CloneOnDrag = clones;

        Press(0, 0);
        DragTo(200, 0);
        Root.Transform.Find(victim)!.SceneObject.DestroyNow();
        DragTo(400, 0);
        Release();

        Assert.Empty(Items);
        Assert.Null(Root.Transform.Find("Carried"));
    }
}
