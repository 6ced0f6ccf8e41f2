/*
 * Tests guide steps written in Lua and what becomes of them when the script fails or its Lua state
 * ends. Register installs a script for the kind that ScriptStep uses. IsKeyNode is asked while a
 * guide is parsed; FindTarget and then DoGuide are asked again and again while the step runs,
 * until they answer false. A failure during parsing keeps the new guide out, whereas one in a
 * running step stops the guide.
 */
using Guide;
using Quorrel.Client.Guide;

namespace Quorrel.Client.Tests.Guide;

public sealed class ScriptStepTests : GuideTest
{
    /// <summary>
    /// Without a registered script this kind would be unknown and dropped while parsing. The
    /// non-ASCII word checks that the text reaches the script unescaped.
    /// </summary>
    private const string ScriptStep = """{ "type": 7, "word": "城" }""";

    [Fact]
    public void A_script_is_asked_until_it_answers_false_and_finishes_its_step_itself()
    {
        // The globals isThere and isDone start as nil, so both functions answer true, meaning "ask
        // again", until the test sets them. DoGuide runs many times, so the check on TargetObject
        // keeps it from adding a second ring.
        Register("""
            function Step:FindTarget() return not isThere end
            function Step:Description() return self.GuideJson end
            function Step:OnDestroy() hear("Destroy") end
            function Step:DoGuide()
                if not self.Item.TargetObject then
                    self.Item:AddGuideUI(Scene.Find("UI/B"), SceneObject("Ring"))
                end
                if isDone then Guide.GuideManager.Instance:NextStep(nil) end
                return not isDone
            end
            """);
        GuideManagerWrapper.Instance.ActiveGuide(1, Steps(ScriptStep, Story), _ => { }, _ => { }, -1);
        Engine.RunFor(1);
        // A guide whose first step is still looking for its target does not count as running.
        Assert.False(Manager.InGuide);

        RunAndWait("isThere = true");
        var step = Manager.CurrentGuideItem()!;
        Assert.Equal(("""{"type":7,"word":"城"}""", B), (step.Description(), step.TargetObject));
        Assert.NotNull(Scene.Find("GuideBehaviour/Ring"));

        RunAndWait("isDone = true");
        // The finished step has let go of its script, so its description is empty even though the
        // test still holds the object.
        Assert.Equal(("Destroy, Show 7", ""), (Heard, step.Description()));
        Assert.Null(Scene.Find("Ring"));
    }

    [Theory]
    [InlineData("FindTarget")]
    [InlineData("DoGuide")]
    public void A_script_that_throws_stops_the_guide(string function)
    {
        Register($"function Step:{function}() error('broken') end");
        Force(ClickOn("UI/A"), Story, ScriptStep);

        Click(A);
        // DoGuide is not reached until the script step itself runs, so the story in front of it
        // has to be finished first.
        Manager.NextStep();
        Settle();

        const string Stopped = "******** DebugGuide GuideManager:internalNextStep() exception StopGuide ex: ";
        Assert.Contains(Engine.TakeErrors(), error => error.StartsWith(Stopped, StringComparison.Ordinal));
        Assert.False(Manager.InGuide);
        Assert.Equal("ABC", Touchable);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("nil")]
    [InlineData("error('broken')")]
    public void A_key_question_without_a_boolean_answer_keeps_the_guide_out(string answer)
    {
        Register($"function Step:IsKeyNode() return {answer} end");
        Force(ClickOn("UI/A"));

        // Both ways in are tried: neither the queue nor a direct start may accept the guide.
        Manager.PrepareGuideJson(1, Steps(Story, ScriptStep), GuideSum.Type.force);
        Manager.ActiveGuideJSON(Steps(ScriptStep), GuideSum.Type.force);

        Assert.Equal("Click:UI/A", Manager.CurrentGuideItem()!.Description());
        Assert.Contains(Engine.TakeErrors(), error => error.Contains("IsKeyNode", StringComparison.Ordinal));

        Click(A);
        // With the running guide finished, any data left would be the guide that should have been
        // refused.
        Assert.False(Manager.HaveGuideData);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_step_that_outlives_its_machine_stops_the_guide(bool isStillAsked)
    {
        // With false the step is no longer asked anything, so no failing call into the closed
        // state can reveal the loss; the guide must stop all the same.
        Register($"function Step:DoGuide() return {(isStillAsked ? "true" : "false")} end");
        var reports = 0;
        GuideManagerWrapper.Instance.ActiveGuide(1, Steps(ClickOn("UI/A"), ScriptStep), _ => { }, _ => reports++, -1);
        Settle();
        Click(A);

        GuideManagerWrapper.DestroyAll();
        // The script step names no target, so the gate still stands as the click step left it.
        Assert.Equal((true, "A"), (Manager.InGuide, Touchable));
        Host.DestroyLuaState();
        Engine.RunFor(0.2f);

        AssertStoppedWithOpenGate();
        // DestroyAll dropped the callbacks, so the stop is not reported to the old script.
        Assert.Equal(0, reports);
    }

    [Fact]
    public void A_built_in_step_goes_on_after_a_restart_without_the_old_callbacks()
    {
        var reports = 0;
        GuideManagerWrapper.Instance.ActiveGuide(1, Steps(ClickOn("UI/A")), _ => reports++, _ => reports++, -1);
        Settle();

        GuideManagerWrapper.DestroyAll();
        Host.DestroyLuaState();
        // The click step needs no script and finishes as usual; the step and result callbacks,
        // released above, stay silent.
        Click(A);

        Assert.Equal((0, false, "ABC"), (reports, Manager.InGuide, Touchable));
    }

    private static void Register(string functions)
    {
        // The defaults make a key step that finds its target at once and then waits. The given
        // functions come after them, so they replace those of the same name.
        AddScript("Step", $$"""
            local Step = {}
            function Step:IsKeyNode() return true end
            function Step:FindTarget() return false end
            function Step:DoGuide() return true end
            {{functions}}
            return Step
            """);
        Run("GuideManagerWrapper.Instance:RegisterLuaItem(Guide.GuideItemTypeEnum.WaitingMarchGuideItem, 'Step')");
    }

    /// <summary>
    /// Scripts are asked at intervals, not at once, so a changed global needs this time to take
    /// effect.
    /// </summary>
    private void RunAndWait(string source)
    {
        Run(source);
        Engine.RunFor(0.2f);
    }
}
