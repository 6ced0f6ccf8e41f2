/*
 * Checks how guide text becomes a list of steps and what happens when it can't. Text that is no
 * list is logged, a list without usable steps is passed over, and a malformed step throws
 * FormatException to the caller. In each case the running guide, its callbacks and the queue's ids
 * must stay as they were, so the tests start or queue a good guide around the bad one.
 */
using Guide;
using Quorrel.Client.Guide;

namespace Quorrel.Client.Tests.Guide;

public sealed class GuideParsingTests : GuideTest
{
    [Fact]
    public void Steps_that_are_no_key_steps_know_the_next_key_step_and_unknown_kinds_are_left_out()
    {
        var steps = Manager.ParseGuideList(Steps(
            Story,
            """{ "type": 2, "story": 1, "isKeyNode": 2 }""",
            """{ "type": 7 }""",
            ClickOn("A"),
            Story,
            """{ "type": 2, "story": 1, "isKeyNode": 1 }""",
            Story))!;

        // The step of kind 7 is dropped, so the list holds six items. A click is a key step by
        // itself, a story only with isKeyNode 1. Key steps and the trailing story, which has no
        // key step after it, get null.
        Assert.Equal([steps[2], steps[2], null, steps[4], null, null], steps.Select(step => step.NextKeyItem));
        Assert.Equal("Can't find guideItemType which type is : 7", LastLogLine);
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("")]
    [InlineData("{}")]
    public void Text_that_is_no_guide_leaves_the_running_one_alone(string text)
    {
        Force(ClickOn("A"));

        Manager.ActiveGuideJSON(text, GuideSum.Type.force);

        Assert.Equal(2, global::Guide.Utils.Logs[^1].Type);
        Assert.Equal("Click:A", Manager.CurrentGuideItem()!.Description());
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""[{ "type": 7 }]""")]
    public void A_guide_without_steps_is_neither_queued_nor_started(string text)
    {
        // The lambdas capture this local, so the comparisons below see the counts as they stand at
        // that moment.
        var finishes = (running: 0, empty: 0);
        GuideManagerWrapper.Instance.StartNoForceGuide(Steps(ClickOn("UI/A")), () => finishes.running++, 1);
        Settle();

        GuideManagerWrapper.Instance.StartNoForceGuide(text, () => finishes.empty++, 1);
        Manager.PrepareGuideJson(1, text, GuideSum.Type.force);
        // The empty guide's own callback is not run either: having no steps does not count as
        // having finished.
        Assert.Equal(("Click:UI/A", (0, 0)), (Manager.CurrentGuideItem()!.Description(), finishes));

        Click(A);
        // Id 1 is accepted, which shows that the empty guide above did not take it.
        Manager.PrepareGuideJson(1, Steps(Story), GuideSum.Type.force);
        Assert.Equal((false, (1, 0)), (Manager.InGuide, finishes));
        Assert.True(Manager.HaveGuideData);
    }

    [Fact]
    public void A_malformed_guide_started_at_once_does_not_hear_the_running_guide_end()
    {
        var finishes = (running: 0, malformed: 0);
        GuideManagerWrapper.Instance.StartNoForceGuide(Steps(ClickOn("UI/A")), () => finishes.running++, 1);
        Settle();

        Assert.Throws<FormatException>(() => GuideManagerWrapper.Instance.StartNoForceGuide(
            Steps("""{ "path": "A", "tipStr": "" }"""), () => finishes.malformed++, 1));
        // If the callback were attached before the text was parsed, the end of the running guide
        // would call it here and the count would be (1, 1).
        Click(A);

        Assert.Equal((1, 0), finishes);
    }

    [Theory]
    [InlineData("""{ "path": "A", "tipStr": "" }""")]
    [InlineData("""{ "type": 0, "path": "A" }""")]
    [InlineData("""{ "type": 1, "from": "A", "to": null, "tipStr": "" }""")]
    [InlineData("""{ "type": 2, "story": "7" }""")]
    [InlineData("5")]
    public void A_malformed_step_is_the_callers_error_and_does_not_use_up_the_id(string step)
    {
        // A good story precedes the bad step, so a guide must be refused as a whole and not queued
        // up to the error.
        Assert.Throws<FormatException>(() => Manager.PrepareGuideJson(1, Steps(Story, step), GuideSum.Type.force));
        Assert.False(Manager.HaveGuideData);

        Manager.PrepareGuideJson(1, Steps(Story), GuideSum.Type.force);
        Assert.True(Manager.HaveGuideData);
    }

    [Fact]
    public void The_last_implementation_of_a_kind_holds_but_its_first_highlight()
    {
        // Parsing asks a script step whether it is a key step, so the script needs at least this
        // function.
        AddScript("Step", "return { IsKeyNode = function() return true end }");
        var highlight = Manager.GetGuideUI(0);

        Manager.RegisterLuaItem(0, "Step");
        // Items and highlights follow opposite rules: a later item replaces the earlier one, while
        // a later highlight is refused with a log line.
        Manager.RegisterUI(0, new DragGuideUIImp());

        Assert.IsType<GuideItemForLua>(Manager.ParseGuideList(Steps(ClickOn("A")))![0]);
        Assert.Same(highlight, Manager.GetGuideUI(0));
        Assert.Equal(
            [
                "GuideManager RegisterItem: overwrite type 0",
                "RegisterLuaItem 0 file Step",
                "<color=yellow>type: 0 already registered. </color>",
            ],
            global::Guide.Utils.Logs.Select(line => line.Msg));
    }
}
