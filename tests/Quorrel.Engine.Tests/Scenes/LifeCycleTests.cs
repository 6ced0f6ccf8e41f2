/*
 * Drives scene objects through frames of the engine and checks which callbacks they hear and in
 * what order. Probe and the private Echo write into the same journal, as "name.step", and
 * Probe.Take returns that journal as one line and empties it, so an assertion covers what came
 * since the last take. Tests that care about a frame alone therefore take once before stepping, to
 * throw away the entries from waking. The last test replaces fixed scripts by random ones and
 * checks the shape of each probe's story.
 */
using CsCheck;

namespace Quorrel.Engine.Tests.Scenes;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        Probe a = Probe.On("a");
        Probe.On("b");
        Assert.Equal("a.awake a.enable b.awake b.enable", Probe.Take());
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            // A phase writes its own name, so the names fall among the callbacks at the place
            // where the engine runs that phase.
            Engine.Runtime.Subscribe(phase, () => Probe.Journal.Add($"{phase}"));
        }

        Engine.Runtime.Post(() => Probe.Journal.Add("posted"));
        // The routine runs at once up to its first yield, which writes nothing. "routine" then
        // follows the updates of the next frame, and "end" follows Drawing.
        a.StartRoutine(Steps());
        // Destruction without a delay waits for the end of the frame: a still starts, updates and
        // gets its late step, and its disable and destroy come last, even after the routine's
        // "end".
        a.SceneObject.Destroy();
        Engine.Step();

        Assert.Equal(
            "posted Input a.start b.start a.update b.update routine Simulation a.late b.late BeforeDrawing Drawing "
            + "end a.disable a.destroy",
            Probe.Take());

        static IEnumerator<Wait?> Steps()
        {
            yield return null;
            Probe.Journal.Add("routine");
            yield return Wait.EndOfFrame;
            Probe.Journal.Add("end");
        }
    }

    [Fact]
    public void A_step_visits_class_by_class_in_the_order_in_which_they_joined()
    {
        Probe.On("a");
        // x joins between a and b, yet b.update comes before x.update: Probe was the first class
        // to join, so its components are visited together before those of Echo.
        new SceneObject("x").Add<Echo>();
        Probe.On("b");
        new SceneObject("y").Add<Echo>();
        Probe.Take();
        Engine.Step();

        Assert.Equal("a.start b.start a.update b.update x.update y.update a.late b.late x.late y.late", Probe.Take());
    }

    [Fact]
    public void Who_joins_during_a_step_waits_for_the_next_frame_and_who_leaves_is_not_visited()
    {
        Probe a = Probe.On("a");
        Probe b = Probe.On("b");
        Echo x = new SceneObject("x").Add<Echo>();
        // Switched off before the first step, so that x can join in the middle of a later one.
        x.Enabled = false;
        Engine.Step();
        Probe.Take();

        a.During = step =>
        {
            if (step == "update")
            {
                // Cleared first, so that the late step and the second frame find nothing to do
                // here.
                a.During = null;
                b.SceneObject.DestroyNow();
                x.Enabled = true;
                new SceneObject("y").Add<Echo>();
            }
        };
        Engine.Step();
        // b is gone before its turn and writes no update. x and y came too late for the update
        // under way, but the late step of the same frame already visits them.
        Assert.Equal("a.update b.disable b.destroy a.late x.late y.late", Probe.Take());

        Engine.Step();
        Assert.Equal("a.update x.update y.update a.late x.late y.late", Probe.Take());
    }

    [Fact]
    public void A_component_wakes_with_its_first_activation_and_starts_only_once()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Probe child = Probe.On("c", parent.Transform);
        // Never active, so never awake: its destruction must not write a destroy entry either.
        Probe.On("never", parent.Transform).DestroyNow();
        Engine.Step();
        Assert.Equal("", Probe.Take());

        parent.SetActive(true);
        Engine.Step();
        child.Enabled = false;
        Engine.Step();
        child.Enabled = true;
        Engine.Step();
        // The frame in which c is off leaves nothing between disable and the second enable, and no
        // second start follows that enable.
        Assert.Equal("c.awake c.enable c.start c.update c.late c.disable c.enable c.update c.late", Probe.Take());
    }

    [Fact]
    public void Switching_a_component_does_not_wake_it_before_it_is_set_up()
    {
        List<string> heard = [];

        // The action runs before the component wakes. Enabled is assigned before During, so a wake
        // set off by the switch would go unheard and leave the list empty. Awake comes although
        // the component is off; enable does not.
        new SceneObject().Add<Probe>(probe => (probe.Enabled, probe.During) = (false, heard.Add));

        Assert.Equal(["awake"], heard);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        // Note writes its entry before it calls During, so a.update stands in the journal although
        // the callback throws. The throw costs a neither its late step nor b its update.
        Probe.On("a", during: step => _ = step == "update" ? throw new InvalidOperationException("broken") : step);
        Probe.On("b");
        Engine.Step();

        // Only the end is compared, as the entries from waking and starting were not taken
        // beforehand.
        Assert.EndsWith("a.update b.update a.late b.late", Probe.Take(), StringComparison.Ordinal);
        Assert.Equal(["broken"], Engine.TakeErrors());
    }

    [Fact]
    public void A_destroyed_object_can_be_asked_but_not_used()
    {
        Probe parent = Probe.On("parent");
        Probe child = Probe.On("child", parent);
        // Fetched while the child lives, so that the later read goes through a reference that
        // outlived its object.
        Transform place = child.Transform;
        parent.SceneObject.Destroy(afterSeconds: 1);
        Engine.RunFor(0.9f);
        Assert.True(child.Exists());

        // 0.9 and 0.2 seconds make 1.1, just past the delay of 1. The child goes with its parent,
        // and its name still appears in the exception's message.
        Engine.RunFor(0.2f);
        Assert.False(child.Exists());
        Assert.Empty(Scene.Roots);
        Assert.Contains("child", Assert.Throws<DestroyedObjectException>(() => place.Position).Message);
        Assert.Throws<DestroyedObjectException>(() => child.Get<Probe>());
    }

    [Fact]
    public void Pause_messages_and_quit_reach_the_active_objects()
    {
        Probe a = Probe.On("a");
        Probe.On("off").SceneObject.SetActive(false);
        // Journal asks the runtime for its list at each call, so the list is held here across the
        // relaunch.
        List<string> journal = Probe.Journal;
        journal.Clear();

        Application.SetPaused(true);
        Assert.True(a.SceneObject.SendMessage("Hear", "hello"));
        // Hear takes a string. A number finds no receiver, which gives false and no entry.
        Assert.False(a.SceneObject.SendMessage("Hear", 7));
        Engine.Relaunch();

        // The inactive object hears neither pause nor quit, and has no disable left to hear;
        // destroy still reaches it because it was once awake.
        Assert.Equal(["a.pause=True", "a.hello", "a.quit", "a.disable", "a.destroy", "off.destroy"], journal);
    }

    [Fact]
    public void Callbacks_stay_paired_whatever_they_do_to_the_hierarchy() => Gen.Int.Sample(
        seed =>
        {
            // Each choice comes from this seed, so a failing sample can be run again. The samples
            // share one engine and journal, hence the single thread.
            var random = new Random(seed);
            List<Probe> probes = [];
            // Zero while the probes are made, so that their awake and enable callbacks do not
            // meddle with a list that is still being filled.
            int mischiefLeft = 0;
            for (int index = 0; index < 8; index++)
            {
                // The draw runs from -1 to index - 1, and -1 finds no element, which makes a root.
                // The first probe is thus a root.
                probes.Add(Probe.On($"p{index}", probes.ElementAtOrDefault(random.Next(-1, index)), _ => Meddle()));
            }

            // Callbacks draw on the same 60 as this loop, so it may end after far fewer than 60
            // frames. Nothing is left for the final destruction to stir up.
            for (mischiefLeft = 60; mischiefLeft > 0; Engine.Step())
            {
                Meddle();
            }

            // Ends the survivors too, so that each story closes with destroy.
            Array.ForEach(Scene.Roots, root => root.DestroyNow());
            foreach (var story in Probe.Take().Split(' ').Select(entry => entry.Split('.')).GroupBy(entry => entry[0]))
            {
                string steps = string.Concat(story.Select(entry => $"{entry[1]} "));
                // Start is optional because a probe may be switched off before its first step, as
                // in "awake enable disable destroy".
                Assert.Matches("^awake (enable (start )?(update |late )*disable )*destroy $", steps);
            }

            Assert.Empty(Engine.TakeErrors());

            void Meddle()
            {
                // Counted down before the disturbance, whose callbacks come back here: this is
                // what ends the recursion.
                if (mischiefLeft-- > 0)
                {
                    Disturb(probes[random.Next(probes.Count)], probes[random.Next(probes.Count)], random.Next(12));
                }
            }
        },
        iter: 2000,
        threads: 1);

    private static void Disturb(Probe victim, Probe other, int way)
    {
        // A dead victim becomes -1, which matches no case.
        switch (victim.IsAlive ? way : -1)
        {
            case 0:
                victim.SceneObject.DestroyNow();
                break;
            case 1:
                victim.DestroyNow();
                break;
            case 2 or 3:
                victim.Enabled = !victim.Enabled;
                break;
            case 4 or 5 or 6:
                victim.SceneObject.SetActive(!victim.SceneObject.IsActiveSelf);
                break;
            // Ways 7 to 11. The guard keeps a victim from being hung below itself, which the
            // engine refuses with an exception; then nothing happens.
            case > 6 when other.IsAlive && !other.Transform.IsChildOf(victim.Transform):
                victim.Transform.Parent = other.Transform;
                break;
        }
    }

    /// <summary>A second class that takes both steps, so that the order among classes shows.</summary>
    private sealed class Echo : Component
    {
        protected override void Update() => Probe.Journal.Add($"{Name}.update");

        protected override void LateUpdate() => Probe.Journal.Add($"{Name}.late");
    }
}
