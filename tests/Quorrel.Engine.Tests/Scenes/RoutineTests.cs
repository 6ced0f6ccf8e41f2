/*
 * Checks when routines and delayed calls go on, and that each way of ending them cleans up. The
 * routines are local iterators that note frames or names in a list, and the tests step the engine
 * and compare that list. A finally block serves as the witness that a routine was ended, and a
 * note after a yield as the witness that it was not.
 */
namespace Quorrel.Engine.Tests.Scenes;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Each ending gets both the probe and its routine, so that the same call can be made by the
    /// test or by the routine itself.
    /// </summary>
    public static TheoryData<string, Action<Probe, Routine>> Endings => new()
    {
        { "stopped", (_, routine) => routine.Stop() },
        { "deactivated", (probe, _) => probe.SceneObject.SetActive(false) },
        { "destroyed", (probe, _) => probe.DestroyNow() },
    };

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_each_wait_lasts_its_time()
    {
        List<int> frames = [];
        // Frames of 0.25 real seconds then count as 0.125 scaled ones.
        Time.Scale = 0.5f;
        Routine routine = Routine.Start(Steps());
        Assert.Equal([0], frames);

        Engine.Step(frames: 30, seconds: 0.25f);
        // One scaled second takes 8 frames (1 to 9), one real second takes 4 (9 to 13). The inner
        // routine passes its first wait at frame 20 and ends at 24, and its waiter goes on at 25.
        Assert.Equal([0, 1, 9, 13, 20, 25], frames);
        Assert.True(routine.IsDone);

        IEnumerator<Wait?> Steps()
        {
            // Functions and not waits, so that each wait begins when the routine reaches it.
            // Otherwise the inner routine would start at frame 0.
            Func<Wait?>[] waits =
            [
                () => null,
                () => Wait.Seconds(1),
                () => Wait.RealSeconds(1),
                () => Wait.Until(() => Time.FrameCount >= 20),
                () => Routine.Start(Enumerable.Repeat<Wait?>(null, 4).GetEnumerator()),
            ];
            frames.Add(Time.FrameCount);
            foreach (Func<Wait?> wait in waits)
            {
                yield return wait();
                frames.Add(Time.FrameCount);
            }
        }
    }

    /// <summary>
    /// The data holds delegates, which the runner cannot serialize, so the cases are listed when
    /// the test runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings), DisableDiscoveryEnumeration = true)]
    public void An_ended_routine_runs_its_finally_block_once(string ending, Action<Probe, Routine> end)
    {
        foreach (bool fromInside in new[] { false, true })
        {
            List<string> notes = [];
            Probe probe = Probe.On(ending);
            Routine? routine = null;
            // Returns at the first yield, so the variable is set before the routine resumes and
            // uses it.
            routine = probe.StartRoutine(Steps());
            Engine.Step();
            // With fromInside the routine has already ended itself, and this second ending must
            // not run the finally block again.
            end(probe, routine);
            Engine.Step(3);
            Assert.Equal(["finally"], notes);

            IEnumerator<Wait?> Steps()
            {
                try
                {
                    yield return null;
                    if (fromInside)
                    {
                        // Ends the routine while it is running. Its code still goes on to the next
                        // yield, and the note behind that yield must not appear.
                        end(probe, routine!);
                    }

                    yield return null;
                    notes.Add("went on");
                }
                finally
                {
                    notes.Add("finally");
                }
            }
        }
    }

    [Fact]
    public void A_component_ends_the_routines_it_still_has_however_many_ended_before()
    {
        Probe probe = Probe.On("a");
        List<string> notes = [];
        // Ends by itself within the three frames, so the component has one finished and one
        // waiting routine when it is destroyed.
        probe.StartRoutine(Steps("short", Enumerable.Repeat<Wait?>(null, 1)));
        probe.StartRoutine(Steps("long", [Wait.Until(() => false)]));
        probe.CallLater("Ring", 10);
        Engine.Step(3);
        Assert.Equal(["short"], notes);

        probe.DestroyNow();
        // 11 seconds lead past the 10 at which the call was due, so a call that survived its
        // component would show.
        Engine.RunFor(11);
        Assert.Equal(["short", "long"], notes);
        Assert.DoesNotContain("ring", Probe.Take());
        // No entry for the destroyed owner may remain in the bookkeeping.
        Assert.Equal(0, Engine.Runtime.Routines.OwnerCount);

        IEnumerator<Wait?> Steps(string name, IEnumerable<Wait?> waits)
        {
            try
            {
                foreach (Wait? wait in waits)
                {
                    yield return wait;
                }
            }
            finally
            {
                notes.Add(name);
            }
        }
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_frees_its_waiter()
    {
        // The outer routine is a plain list enumerator whose single wait is the failing routine.
        Engine.Run(new List<Wait?> { Routine.Start(Failing()) }.GetEnumerator());
        Assert.Equal(["broken"], Engine.TakeErrors());

        static IEnumerator<Wait?> Failing()
        {
            // Puts the failure off to a later frame, when the outer routine is already waiting for
            // it.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void Delayed_calls_repeat_outlast_deactivation_and_can_be_cancelled()
    {
        Probe probe = Probe.On("a");
        probe.CallRepeatedly("Ring", seconds: 1, interval: 0.5f);
        probe.CallLater("Missing", 0.1f);
        probe.SceneObject.SetActive(false);
        Probe.Take();

        // 7 frames make 1.75 seconds: rings at 1 and 1.5, while the next would come at 2, after
        // the cancellation.
        Engine.Step(frames: 7, seconds: 0.25f);
        probe.CancelCalls("Ring");
        Engine.RunFor(2);
        Assert.Equal("a.ring a.ring", Probe.Take());
        // No method has that name, which is reported when the call falls due and leaves the other
        // calls alone.
        Assert.Contains("Missing", Assert.Single(Engine.TakeErrors()));
    }
}
