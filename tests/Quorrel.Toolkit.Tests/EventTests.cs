/*
 * Checks how pointer input on the screen turns into hits, clicks, drags, selection and button
 * states. A test places boxes of 100 by 100 units, queues input through inherited helpers, and
 * compares what callbacks, the host or the log recorded. Coordinates count from the centre of the
 * screen, so 0, 0 hits a box that was given no position. Several tests install a RecordingHost as
 * the static ToolkitHost.Current, whose Heard list then shows the order of announcements and
 * handlers.
 */
using Quorrel.Engine.Input;
using Quorrel.Engine.Physics;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Toolkit.Tests;

public sealed class EventTests : InterfaceTest
{
    private readonly RecordingHost host = new();

    [Fact]
    public void The_topmost_visible_collider_is_hit()
    {
        AddBox("High").Depth = 5;
        AddBox("Low");
        Assert.Equal("High", NameAt(0, 0));

        // The window reaches 20 units each way. Its box wins at 0 in spite of depth -5, because a
        // nested panel lies above the widgets of its parent, but at 30 it is clipped away,
        // although its own edge is at 50.
        var window = AddScrollView(40, 40).Panel;
        AddBox("Clipped", parent: window).Depth = -5;
        Assert.Equal("Clipped", NameAt(0, 0));
        Assert.Equal("High", NameAt(30, 0));

        // A window faded to nothing takes no hits either, so the box behind it is found again.
        window.Alpha = 0;
        Assert.Equal("High", NameAt(0, 0));

        // The dialog spans 40 to 140 and overlaps High up to 50. At 45 the higher camera depth of
        // its root outweighs its widget depth of -9.
        AddBox("Dialog", 90, 0, WidgetRoot.Create("Dialog root", cameraDepth: 100, z: 10)).Depth = -9;
        Assert.Equal("Dialog", NameAt(45, 0));
        Assert.Equal("High", NameAt(0, 0));
        Assert.Null(NameAt(0, 200));
    }

    [Fact]
    public void A_drag_raises_the_global_events_in_order_and_no_click()
    {
        AddBox("A");
        AddBox("B", 300);
        List<string> heard = [];
        var global = EventCamera.Global;
        global.Click = target => heard.Add($"click {target?.Name}");
        global.DragStart = target => heard.Add($"start {target.Name}");
        global.Drag = (_, delta) => heard.Add($"drag {delta.X}");
        global.DragOver = (target, dragged) => heard.Add($"{dragged.Name} over {target.Name}");
        global.DragOut = (target, dragged) => heard.Add($"{dragged.Name} out {target.Name}");
        global.DragEnd = target => heard.Add($"end {target.Name}");
        global.Drop = (target, dragged) => heard.Add($"{dragged.Name} on {target.Name}");

        Click();
        Press(0, 0);
        // Five units are too few to start a drag, yet they are not lost: the first delta is 20,
        // not 15. The dragged box also counts as a target, hence "A over A".
        MoveTo(5, 0);
        MoveTo(20, 0);
        MoveTo(300, 0);
        Release();

        Assert.Equal(
            "click A, start A, drag 20, A over A, drag 280, A out A, A over B, A out B, end A, A on B",
            string.Join(", ", heard));
    }

    [Fact]
    public void A_press_belongs_to_where_it_began_and_moves_the_keyboard_there()
    {
        List<bool> selections = [];
        EventListener.Of(AddBox("Field").SceneObject).Selected = (_, isSelected) => selections.Add(isSelected);
        Click();
        Assert.True(EventCamera.IsOverInterface);

        // Nothing lies at 300, so this press takes the selection from the field. Ending the drag
        // over the field neither selects it again nor makes the pointer count as over the
        // interface.
        Press(300, 0);
        DragTo(0, 0);
        Release();
        Assert.False(EventCamera.IsOverInterface);
        Assert.Equal([true, false], selections);
    }

    [Fact]
    public void A_cancelled_touch_is_no_click()
    {
        var clicks = 0;
        AddBox("Box").SceneObject.Add<Button>().SetOnClick(() => clicks++);
        Engine.Step();

        // Both touches use the same finger and place. Only the second may click, which also shows
        // that a cancelled touch leaves no state that spoils the next one.
        foreach (var end in (TouchPhase[])[TouchPhase.Canceled, TouchPhase.Ended])
        {
            InputQueue.Finger(0, TouchPhase.Began, OnScreen(0, 0));
            InputQueue.Finger(0, end, OnScreen(0, 0));
            Engine.Step(3);
        }

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_host_hears_of_a_click_first_and_only_if_something_handles_it()
    {
        var box = AddBox("Box").SceneObject;
        var (button, listener) = (box.Add<Button>(), EventListener.Of(box));
        Engine.Step();
        ToolkitHost.Current = host;
        Click();
        // Both components are present but have no callback yet, so the host is not told of the
        // click.
        Assert.Empty(host.Heard);

        button.SetOnClick(() => host.Heard.Add("button"));
        listener.Clicked = _ => host.Heard.Add("listener");
        Click();
        // The third click adds just the last "listener" entry: the disabled button is silent, and
        // the listener runs without an announcement.
        listener.preClickLuaFunc = "";
        button.Enabled = false;
        Click();

        Assert.Equal(
            ["PreClickButton Box (Button)", "button", "PreClickButton Box (SceneObject)", "listener", "listener"],
            host.Heard);
    }

    [Fact]
    public void A_clone_of_a_button_has_none_of_its_callbacks_to_announce()
    {
        var button = AddBox("Box").SceneObject.Add<Button>();
        button.SetOnClick(() => host.Heard.Add("button"));
        ToolkitHost.Current = host;

        // Instantiating copies the button but not the callback set in code. With nothing to handle
        // the click, the host must stay silent as well.
        EventCamera.Click(button.SceneObject.Instantiate(Root.Transform));

        Assert.Empty(host.Heard);
    }

    /// <summary>
    /// The pointer slips 15 pixels between press and release. That is too far at density 1 but
    /// within the limit at density 2, so the limit grows with the density.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_click_may_slip_further_on_a_dense_display(float density, bool clicks)
    {
        Screen.Resize(1280, 720, density);
        var wasClicked = false;
        AddBox("Box").SceneObject.Add<Button>().SetOnClick(() => wasClicked = true);
        Engine.Step();

        Press(0, 0);
        MoveTo(15, 0);
        Release();

        Assert.Equal(clicks, wasClicked);
    }

    [Fact]
    public void A_button_without_its_collider_works_only_during_a_guide()
    {
        ToolkitHost.Current = host;
        var clicks = 0;
        var button = AddBox("Box").SceneObject.Add<Button>();
        button.SetOnClick(() => clicks++);
        // Disabling the button switches off its collider. Clicks are sent straight to the object
        // here, since a pointer could not hit it.
        button.IsEnabled = false;
        EventCamera.Click(button.SceneObject);
        Assert.Equal(0, clicks);

        host.IsGuideRunning = true;
        EventCamera.Click(button.SceneObject);
        // During a guide this leaves the collider off and logs the mismatch, which the assertions
        // below check.
        button.IsEnabled = true;

        Assert.Equal(1, clicks);
        Assert.False(button.Get<BoxCollider>()!.Enabled);
        Assert.Equal(
            "InGuide GameObject: Box UIButton.isEnabled=true but Collider=false !!!", Engine.Logged.Single().Message);

        host.IsGuideRunning = false;
        Assert.False(button.IsEnabled);
        // The BoxCollider is still off, so the button counts as enabled through the 2D collider
        // alone.
        button.SceneObject.Add<BoxCollider2D>();
        Assert.True(button.IsEnabled);
    }

    [Fact]
    public void A_button_shows_its_state()
    {
        var box = AddBox("Box");
        // The steps build on one another and must run in this order. Dragging off the box keeps
        // the pressed tint, and the release out there brings back white instead of the hover tint.
        var button = box.SceneObject.Add<Button>();
        (Action Act, Color Tint)[] states =
        [
            (() => MoveTo(0, 0), button.HoverTint),
            (() => Press(0, 0), button.PressedTint),
            (() => DragTo(300, 0), button.PressedTint),
            (Release, Color.White),
            (() => button.IsEnabled = false, button.DisabledTint),
        ];

        foreach (var (act, tint) in states)
        {
            act();
            // Half a second gives the change of tint time to finish before the exact comparison.
            Engine.RunFor(0.5f);
            Assert.Equal(tint, box.Tint);
        }
    }

    [Fact]
    public void A_handler_that_throws_or_destroys_its_widget_harms_nothing()
    {
        var clicks = 0;
        AddBox("Behind").SceneObject.Add<Button>().SetOnClick(() => clicks++);
        // Doomed lies over Behind and takes the first click. Its first handler throws, its second
        // still runs and destroys the box, and the listener on it must then be skipped. The second
        // click reaches Behind, hence one click and one error.
        var doomed = AddBox("Doomed").SceneObject;
        doomed.Add<Button>().Clicked =
            [new(() => throw new InvalidOperationException("Broken")), new(doomed.DestroyNow)];
        EventListener.Of(doomed).Clicked = _ => Assert.Fail("A destroyed listener was called.");

        Click();
        Click();

        Assert.Equal(1, clicks);
        Assert.Contains("Broken", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_template_binds_handlers_to_its_own_instance()
    {
        var bundle = Engine.OpenBundle("dialog", ("Dialog.prefab", """
            { "components": [
                { "type": "Widget", "width": 80, "height": 40 }, { "type": "BoxCollider" },
                { "type": "AlphaTween", "enabled": false, "from": 1, "to": 0.5, "duration": 0.1 },
                { "type": "Button", "clicked": [ { "target": "#:AlphaTween", "method": "PlayForward" } ] } ] }
            """));
        var dialog = bundle.Load<SceneObject>("Dialog.prefab")!.Instantiate(Root.Transform);

        // The widget reaches 40 by 20 from its centre, so this point near its corner is hit only
        // if the collider, which has no size in the template, covers the whole widget.
        Click(35, 15);
        // The tween lasts 0.1 seconds, so it is over by now. The alpha is read from the instance,
        // which would not change if the handler were bound to the template.
        Engine.RunFor(0.2f);

        Assert.Equal(0.5f, dialog.Get<Widget>()!.Alpha);
    }

    /// <summary>
    /// Steps the engine first, so that boxes and depths set just before the call count. Returns
    /// null where nothing is hit.
    /// </summary>
    private string? NameAt(float x, float y)
    {
        Engine.Step();
        return EventCamera.ObjectAt(OnScreen(x, y))?.Name;
    }
}
