/*
 * Plays single steps of the built-in kinds (click, drag, story and building) and checks what the
 * player sees and which input ends each one. A step first looks for its target, then shows its
 * highlight and sets the gate, and ends on its own kind of event. Several tests open the gate by
 * hand with EnableColliders, so that the step's own checks are tested and not just the gate.
 */
using Guide;
using Quorrel.Engine.Physics;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.Tests.Guide;

public sealed class GuideStepTests : GuideTest
{
    [Fact]
    public void A_click_step_lets_only_its_target_through_and_each_click_finishes_one_step()
    {
        var clicks = 0;
        B.Add<Button>().SetOnClick(() => clicks++);
        Force(ClickOn("UI/A"), ClickOn("UI/A"), ClickOn("UI/B"));

        Click(B);
        Assert.Equal((0, 0, "A"), (Manager.CurrentStep(), clicks, Touchable));
        // The gate works on colliders alone; the button behind a closed one keeps its own state.
        Assert.True(B.Get<Button>()!.IsEnabled);

        Click(A);
        Assert.Equal(1, Manager.CurrentStep());
        // Steps 0 and 1 share a target, so a click that counted twice would have skipped this one.
        Click(A);
        Click(B);
        Assert.Equal((false, 1, "ABC"), (Manager.InGuide, clicks, Touchable));
        Assert.Null(Manager.LastGuideUI);
    }

    [Fact]
    public void A_touch_finishes_its_step_even_when_the_targets_own_handler_hides_it()
    {
        // The handler deactivates the target during the very click that has to finish the step.
        C.Add<Button>().SetOnClick(() => C.SetActive(false));
        B.Add<EventListener>().Dropped = (target, _) => target.SetActive(false);
        Force(ClickOn("UI/C"), DragAToB);

        Click(C);
        Assert.Equal(1, Manager.CurrentStep());
        Drag(A, B);
        Assert.False(Manager.InGuide);
    }

    [Fact]
    public void The_arrow_is_told_of_its_target_follows_it_and_moves_to_its_successor()
    {
        // Otherwise the sprite would fit the collider to itself and undo the size set next.
        A.Get<Sprite>()!.FitsCollider = false;
        A.Get<BoxCollider>()!.Size = new Vector3(100.7f, 40.2f, 0);
        Force(ClickOn("UI/A"));
        // The script gets whole numbers, ten more than the collider in width and height: 100.7 by
        // 40.2 arrives as 110 by 50.
        Assert.Equal("110 50 Here", Run("return size .. ' ' .. tip"));
        // Corners 1 and 3 lie diagonally opposite, so their X distance is the full width of the
        // interface.
        Assert.Equal(Root.Width, (double)Run("return corners[3].X - corners[1].X")!, tolerance: 1);

        Engine.RunFor(1);
        A.Transform.LocalPosition = new Vector3(-300, 0, 0);
        Engine.RunFor(0.15f);
        Assert.Equal(-300, Manager.LastGuideUI!.Transform.LocalPosition.X, tolerance: 0.1);

        A.DestroyNow();
        Engine.RunFor(0.15f);
        // The arrow goes with its target, but the step stays and looks for the path again, which
        // is how it finds the new A below.
        Assert.Null(Manager.LastGuideUI);

        var successor = AddBox("A", -400);
        Engine.RunFor(0.15f);
        Assert.Equal(-400, Manager.LastGuideUI!.Transform.LocalPosition.X, tolerance: 0.1);
        Click(successor);
        Assert.False(Manager.InGuide);
    }

    [Fact]
    public void A_story_waits_for_the_next_target_which_does_not_count_under_a_disabled_camera()
    {
        var camera = Root.GetInChildren<Camera>()!;
        camera.Enabled = false;
        Force(Story, ClickOn("UI/A"));
        Engine.RunFor(5);
        // The gate is already closed while the story waits, although nothing is shown yet.
        Assert.Equal(("", ""), (Heard, Touchable));

        camera.Enabled = true;
        Engine.RunFor(0.15f);
        Assert.Equal("Show 7", Heard);

        Manager.StopGuide();
        // Stopping takes down the open story before the stop itself is announced.
        Assert.Equal("Show 7, Pop, Stop", Heard);
        AssertStoppedWithOpenGate();
    }

    [Fact]
    public void A_drag_step_frames_its_source_and_takes_no_other_drop()
    {
        Force(DragAToB);
        var frame = Manager.LastGuideUI!;
        Assert.Equal((120, "AB"), (frame.Get<Sprite>()!.Width, Touchable));
        Assert.Equal(-200, frame.Transform.LocalPosition.X, tolerance: 0.1);
        Assert.Null(frame.GetInChildren<Label>());

        // With the gate open, C can be dragged onto B, so only the step's check of the source can
        // refuse the drop.
        Manager.EnableColliders();
        Drag(C, B);
        Assert.True(Manager.InGuide);
        Drag(A, B);
        Assert.False(Manager.InGuide);
    }

    [Theory]
    [InlineData(DragAToB)]
    [InlineData("""{ "type": 0, "path": "UI/B", "tipStr": "" }""")]
    [InlineData("""{ "type": 6, "path": "UI/B", "tipStr": "" }""")]
    public void A_stopped_step_leaves_nothing_behind_that_could_advance_a_later_guide(string step)
    {
        Force(step);
        Manager.StopGuide();
        Force(Story);
        // The story closed the gate; opening it lets the touches below reach any handler the
        // stopped step had left on the boxes.
        Manager.EnableColliders();

        Drag(A, B);
        Click(B);
        B.SendMessage("OnBuildingItemClick");

        // The story is the only step, so a single leftover handler would end the guide and give
        // -1.
        Assert.Equal(0, Manager.CurrentStep());
    }

    [Fact]
    public void A_building_step_ends_on_the_scripts_word_even_when_the_toolkit_saw_a_click_on_nothing()
    {
        var camera = new SceneObject("Eye").Add<Camera>();
        camera.CullingMask = 1;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var inn = new SceneObject("Inn").Add<BoxCollider>().SceneObject;
        // Raised above the camera's axis, the building does not share the screen centre with B.
        inn.Transform.Position = new Vector3(0, 3, 0);
        var place = camera.WorldToScreen(inn.Transform.Position).AsVector2();
        Start(GuideSum.Type.no_force, ClickOn("Inn", kind: 6), Story);

        // The building is no part of the interface, so the toolkit sees a click on nothing. For
        // other steps that ends an unforced guide; a building step must survive it.
        Drag(place, place);
        Assert.Equal((0, "Select Inn"), (Manager.CurrentStep(), Heard));

        inn.SendMessage("OnBuildingItemClick");
        Assert.Equal(1, Manager.CurrentStep());
    }

    [Fact]
    public void An_automatic_guide_clicks_its_target_after_half_a_second()
    {
        var clicks = 0;
        A.Add<Button>().SetOnClick(() => clicks++);
        Manager.AutoGuide = true;
        Force(ClickOn("UI/A"));

        // Force has already let a few frames pass, so the half second is bracketed by two checks:
        // not yet after 0.4 s more, done after 0.5 s.
        Engine.RunFor(0.4f);
        Assert.Equal(0, clicks);
        Engine.RunFor(0.1f);
        Assert.Equal((1, false), (clicks, Manager.InGuide));
    }
}
