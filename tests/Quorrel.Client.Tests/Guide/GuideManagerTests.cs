/*
 * Drives GuideManager with short JSON guides and checks what it leaves behind: the current step,
 * the queue, the reports to C# and Lua callbacks, and the gate that decides which boxes can be
 * touched. A guide enters through the queue, directly through Start or Force, or with callbacks
 * through GuideManagerWrapper. Clicks or NextStep then advance it, while engine time lets it look
 * for targets or give up.
 */
using Guide;
using Quorrel.Client.Guide;

namespace Quorrel.Client.Tests.Guide;

public sealed class GuideManagerTests : GuideTest
{
    [Fact]
    public void Queued_guides_run_in_turn_once_each_and_the_gate_stays_closed_between_them()
    {
        Queue(1, Story);
        // Id 1 is still queued, so this second guide for it is dropped with a log line.
        Queue(1, ClickOn("UI/C"));
        Assert.Equal("prevent guide : 1", LastLogLine);
        Queue(2, ClickOn("UI/Late"));
        var late = AddBox("Late", 400);
        // The inactive target keeps guide 2 waiting once guide 1 has ended, which makes the gap
        // between the two observable.
        late.SetActive(false);
        Manager.ActiveGuide();
        Settle();
        Assert.Equal("Show 7", Heard);

        Manager.NextStep();
        Engine.RunFor(1);
        Assert.Equal((false, true, ""), (Manager.InGuide, Manager.HaveGuideData, Touchable));

        late.SetActive(true);
        Engine.RunFor(0.15f);
        Click(late);
        Assert.Equal((false, "ABCLate"), (Manager.HaveGuideData, Touchable));
    }

    [Fact]
    public void A_jump_runs_the_step_at_the_offset_and_a_stop_forgets_the_position()
    {
        List<int> finished = [];
        Manager.onNextStep += (_, index) => finished.Add(index);
        Force(Story, Story, ClickOn("UI/A"), DragAToB);
        // The search includes the current step: from step 0, kind 2 is found at 0, kind 1 (the
        // drag) at 3, and kind 6 nowhere, which gives -1.
        Assert.Equal([0, 3, -1], ((int[])[2, 1, 6]).Select(Manager.GetNextTypeStep));

        Manager.JumpStep(0);
        Manager.JumpStep(3);
        // The jump by 0 reports nothing. The jump by 3 reports once, with the index before its
        // destination: 3 - 1 = 2.
        Assert.Equal([2], finished);
        Assert.Equal((3, -1), (Manager.CurrentStep(), Manager.GetNextTypeStep(2)));

        Manager.StopGuide();
        Manager.NextStep();
        Assert.Equal((-1, -1, false), (Manager.CurrentStep(), Manager.GetNextTypeStep(1), Manager.InGuide));
    }

    [Fact]
    public void Scripts_hear_each_step_and_the_end_and_may_start_the_next_guide_from_there()
    {
        SetGlobal("json", Steps(ClickOn("UI/A"), ClickOn("UI/B")));
        Run("""
            local function start(id)
                GuideManagerWrapper.Instance:ActiveGuide(id, json, function(step) hear(id, "step", step) end,
                    function(result)
                        hear(id, "result", result)
                        if id == 1 then start(2) end
                    end, -1)
            end
            start(1)
            """);
        Settle();

        // Every click settles for a few frames, so guide 2, started inside guide 1's result
        // callback, is up before the third click.
        Array.ForEach([A, B, A, B], Click);

        Assert.Equal("1 step 0, 1 step 1, 1 result 1, 2 step 0, 2 step 1, 2 result 1", Heard);
        // A time limit of -1 leaves the limit at 20.
        Assert.Equal((20, "ABC"), (Manager.TimeOutLimit, Touchable));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_that_never_appears_stops_everything_and_frees_the_id(bool behindStory)
    {
        // As a key step the first story has no later key step to look for. The second story points
        // at the click, so it is the one that waits for the missing target.
        var json = behindStory
            ? Steps("""{ "type": 2, "story": 7, "isKeyNode": 1 }""", Story, ClickOn("Nowhere"))
            : Steps(ClickOn("Nowhere"));
        List<int> results = [];
        GuideManagerWrapper.Instance.ActiveGuide(1, json, _ => { }, results.Add, timeOutLimit: 2);
        if (behindStory)
        {
            Manager.NextStep();
        }

        Engine.RunFor(1.9f);
        Assert.Equal("", Touchable);
        Engine.RunFor(1);

        // Result 2 stands for the timeout; a guide that runs to its end reports 1.
        Assert.Equal([2], results);
        Assert.EndsWith("Stop", Heard, StringComparison.Ordinal);
        AssertStoppedWithOpenGate();
        Queue(1, Story);
        Assert.True(Manager.HaveGuideData);
    }

    [Fact]
    public void An_unforced_guide_has_no_gate_and_ends_on_a_click_elsewhere_except_in_a_story()
    {
        Force(Story);
        Start(GuideSum.Type.no_force, Story, ClickOn("UI/A"), ClickOn("UI/B"));
        Assert.Equal("ABC", Touchable);

        Click(C);
        Manager.NextStep();
        Settle();
        Click(A);
        // NextStep led to step 1 and the click on A to step 2, so the click on C during the story
        // neither ended nor advanced the guide.
        Assert.Equal(2, Manager.CurrentStep());

        Click(C);
        AssertStoppedWithOpenGate();
    }

    [Theory]
    [InlineData(0, "A", false)]
    [InlineData(0, "B", true)]
    [InlineData(0, "nothing", true)]
    [InlineData(0, "cheatarea", false)]
    [InlineData(0, "MyCheatPanel2/Row/Gold", false)]
    [InlineData(0, "MyCheatPanel2", true)]
    [InlineData(6, "B", false)]
    [InlineData(5, "B", false)]
    [InlineData(15, "A", true)]
    [InlineData(15, "MyCheatPanel2/Row/Gold", true)]
    public void Scripts_are_told_which_clicks_to_ignore(int kind, string clicked, bool isIgnored)
    {
        AddBox("cheatarea", 400);
        AddBox("Gold", 0, AddBox("Row", 0, AddBox("MyCheatPanel2", 500).Transform).Transform);
        Assert.False(Manager.IsInGuideIgnoreClick(Scene.Find(clicked)));

        Force(ClickOn("UI/A"));
        // Only the kind changes here; the gate was set by the click step before, which is why
        // Touchable is the same for every row.
        Manager.CurrentGuideItem()!.Type = kind;

        Assert.Equal(isIgnored, Manager.IsInGuideIgnoreClick(Scene.Find(clicked)));
        Assert.Equal("Acheatarea", Touchable);
    }

    private static void Queue(int id, params string[] steps) =>
        Manager.PrepareGuideJson(id, Steps(steps), GuideSum.Type.force);
}
