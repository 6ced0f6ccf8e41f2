/*
 * Drives interface parts by simulated clicks, drags and passing time, and checks which script
 * functions they call, with what arguments and in what order. The scripts report through hear, and
 * Heard joins the reports with commas. Nothing empties that log during a test, so an expected
 * string covers the test from its start.
 */
using Quorrel.Client.Core.Components;
using Quorrel.Client.UI.Controls;
using Quorrel.Toolkit.DragDrop;
using Quorrel.Toolkit.Scrolling;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.Tests.UI;

public sealed class ScriptHookTests : ScriptedInterfaceTest
{
    /// <summary>
    /// PreClickButton logs itself and then raises an error, so Click after Before shows that the
    /// button's own handler still runs. The 0 is the argument count from select, which would be 1
    /// even for a lone nil.
    /// </summary>
    [Fact]
    public void Scripts_hear_scroll_views_and_clicks_first_and_their_errors_stop_nothing()
    {
        AddBox("Item", parent: AddScrollView(100, 100)).SceneObject.Add<DragScrollItem>();
        Run("""
            ViewManager = { PopNoMaskPanel = function(...) hear("Pop", select("#", ...)) end }
            function PreClickButton(button) hear("Before", button) error("broken") end
            Scene.Find("Item"):Add(Button):SetOnClick(function() hear("Click") end)
            """);

        Click();

        Assert.Equal("Pop 0, Pop 0, Before Item, Click", Heard);
        Assert.Contains("broken", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_tween_calls_a_function_or_the_named_function_of_a_table()
    {
        AddBox("Box");
        Run("""
            local screen = { Name = "screen" }
            function screen:Faded(parameters) hear("Faded", self, parameters) end
            local box = Scene.Find("Box")
            AlphaTween.Begin(box, 0.1, 0):SetOnFinished(screen, "Faded", 7)
            ScaleTween.Begin(box, 0.2, Vector3(2, 2, 2)):SetOnFinished(function() hear("Grown") end)
            """);

        // Long enough for both tweens; the one of 0.1 seconds reports before the one of 0.2.
        Engine.RunFor(0.3f);

        Assert.Equal("Faded screen 7, Grown", Heard);
    }

    [Theory]
    [InlineData(true, 300, "OnDragDropRelease Item Slot", 1)]
    [InlineData(true, 150, "", 1)]
    [InlineData(false, 300, "", 0)]
    public void A_dropped_clone_is_reported_and_vanishes(bool clones, float x, string expected, int itemsLeft)
    {
        AddBox("Face", parent: Add<DragDropContainer>("Slot", 300));
        var item = AddBox("Item").SceneObject.Add<CommonDragDropItem>();
        item.CloneOnDrag = clones;
        item.main = AddListeningScript<LuaBehaviour>(new SceneObject("Screen"), "OnDragDropRelease");
        Engine.Step();

        Press(0, 0);
        DragTo(x, 0);
        Release();

        Assert.Equal(expected, Heard);
        // Inactive items count too, so a dropped item that was merely hidden would fail here.
        Assert.Equal(itemsLeft, Root.SceneObject.GetAllInChildren<DragDropItem>(includeInactive: true).Count);
    }

    [Theory]
    [InlineData("[u]X:12,Y:34[/u] is ours", "OnPosGet 12 34", null)]
    [InlineData("[u]X:12,Y:34 is never closed", "", null)]
    [InlineData("[u]X:1234[/u] lacks its second half", "", null)]
    [InlineData("Meet at [u]X:12,Y:34[/u] tonight", "", null)]
    [InlineData("[url=https://quorrel.example/news]News[/url]", "", "https://quorrel.example/news")]
    [InlineData("[url=file:///etc/passwd]News[/url]", "", null)]
    public void A_click_on_the_start_of_a_label_follows_the_link_there(string text, string expected, string? opened)
    {
        // With its pivot at the left the text starts at x = 0, so the click at 5 lands on its
        // first characters; in the case of Meet that is before the link.
        var label = Add<Label>("Line");
        (label.Pivot, label.Overflow, label.Text) = (Pivot.Left, TextOverflow.ResizeFreely, text);
        label.AddCollider();
        label.SceneObject.Add<OpenUrlOnClick>().main = AddListeningScript<LuaBehaviour>(Root.SceneObject, "OnPosGet");

        Click(5, 0);

        Assert.Equal(expected, Heard);
        Assert.Equal(opened, Engine.Device.Browsed.SingleOrDefault()?.ToString());
    }

    /// <summary>
    /// The first link spans 0 to 13, tags included, 14 is the space, and the second link starts at
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(3, "1")]
    [InlineData(10, "1")]
    [InlineData(14, null)]
    [InlineData(15, "3")]
    [InlineData(24, "3")]
    [InlineData(-1, null)]
    public void A_character_belongs_to_the_coordinate_link_around_it(int index, string? x) =>
        Assert.Equal(x, CoordinateLink.Around("[u]X:1,Y:2[/u] [u]X:3,Y:4[/u] and so on", index)?.X);
}
