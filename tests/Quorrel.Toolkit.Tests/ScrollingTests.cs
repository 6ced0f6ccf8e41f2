/*
 * Drives a scroll view of 300 by 300 units with queued pointer and wheel input, and steps the
 * engine by hand so that movement can be measured after a known time. The constructor makes the
 * view that the tests share, AddItems fills it with a column of boxes, and Scrolled reads how far
 * the content has gone. Wrapped lists are the exception: they are moved directly, without input.
 */
using Quorrel.Engine.Input;
using Quorrel.Toolkit.Layout;
using Quorrel.Toolkit.Scrolling;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Toolkit.Tests;

public sealed class ScrollingTests : InterfaceTest
{
    private readonly ScrollView view;

    public ScrollingTests() => view = AddScrollView(300, 300);

    /// <summary>
    /// The clip offset falls as the content moves up, so its sign is turned to make scrolling
    /// towards later items positive.
    /// </summary>
    private float Scrolled => -view.Panel.ClipOffset.Y;

    [Fact]
    public void Content_follows_the_pointer_and_a_flick_coasts_on_without_a_click()
    {
        Screen.Resize(2560, 1440);
        AddItems(50)[1].Add<Button>().SetOnClick(() => Assert.Fail("A drag was taken for a click."));

        Press(0, 0);
        DragTo(40, 100);
        Assert.Equal(new Vector2(0, 100), view.Transform.LocalPosition.AsVector2());

        Release();
        Engine.RunUntil(() => !view.IsMoving);
        Assert.InRange(Scrolled, 200, 600);
    }

    [Theory]
    [InlineData(5, -200, 0)]
    [InlineData(5, 600, 200)]
    [InlineData(2, 200, 0)]
    public void Content_springs_back_from_beyond_its_ends(int items, float drag, float rest)
    {
        // Five items make 500 units in a window of 300, so the content rests between 0 and 200;
        // two items fit and rest at 0.
        AddItems(items);

        Press(0, 0);
        DragTo(0, drag, frames: 20);
        // Past an end the content must lag behind the pointer: for a drag of 600 and a rest of
        // 200, it may stand at most 400 * 0.6 = 240 beyond.
        Assert.InRange(Math.Abs(Scrolled - rest), 20, Math.Abs(drag - rest) * 0.6f);
        Release();
        Engine.RunFor(2);

        Assert.False(view.IsMoving);
        Assert.Equal(rest, Scrolled, tolerance: 0.01);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(4)]
    public void The_wheel_scrolls_a_step_a_notch_at_any_frame_rate(int framesPerSecond)
    {
        AddItems(50);
        MoveTo(0, 0);

        InputQueue.Wheel(-2);
        // Both rates cover two seconds, as 120 steps of 1/60 or 8 steps of 1/4.
        Engine.Step(2 * framesPerSecond, 1f / framesPerSecond);

        Assert.Equal(2 * view.WheelStep, Scrolled, tolerance: 10);
    }

    [Fact]
    public void A_drag_outlives_the_item_that_began_it()
    {
        var items = AddItems(5);

        Press(0, 0);
        DragTo(0, -50);
        // The second item lies at the origin, where the press landed, so this destroys the object
        // that received it.
        items[1].DestroyNow();
        DragTo(0, -100);
        Release();
        Engine.RunFor(2);

        Assert.Equal(0, Scrolled, tolerance: 0.01);
    }

    [Theory]
    [InlineData(Axes.Vertical, -1)]
    [InlineData(Axes.Horizontal, 1)]
    public void Wrapped_content_refills_one_item_for_each_that_scrolls_by(Axes movement, int sense)
    {
        view.Movement = movement;
        var list = Add<WrapContent>("List", -100, 100, view);
        (list.MinIndex, list.MaxIndex) = (Math.Min(0, 7 * sense), Math.Max(0, 7 * sense));
        List<int> filled = [];
        list.ItemMoved = (_, index) => filled.Add(index * sense);
        for (var i = 0; i < 5; i++)
        {
            AddBox("Item", parent: list);
        }

        Engine.Step();
        for (var step = 0; step < 100; step++)
        {
            view.MoveBy(movement.Mask() * -sense * 10);
        }

        // The five boxes take 0 to 4 at first and 5 to 7 as they wrap round; the index range stops
        // further refills, although the steps add up to 1000 units.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], filled);
    }

    /// <summary>A column whose top is the window's, so that the second item lies at the origin.</summary>
    private List<SceneObject> AddItems(int count)
    {
        var items = Enumerable.Range(0, count).Select(i => AddBox("Item", 0, 100 - 100 * i, view).SceneObject).ToList();
        items.ForEach(item => item.Add<DragScrollItem>());
        Engine.Step();
        return items;
    }
}
