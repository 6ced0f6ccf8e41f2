/*
 * Runs the frame loop without a window and counts its Simulation phases, to tell a run that ended
 * at its time from one that was asked to quit. The loop is not handed the engine, so the test's
 * engine only has to exist while it runs.
 */
using Quorrel.Desktop;

namespace Quorrel.Launcher.Tests;

/// <summary>Runs of the loop for a given time, one after another, as a benchmark or a tool makes them.</summary>
public sealed class FrameLoopTests : IDisposable
{
    private readonly TestEngine engine = new();
    private int frames;

    public FrameLoopTests() => engine.Runtime.Subscribe(FramePhase.Simulation, () => frames++);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_run_that_ends_at_its_time_leaves_the_engine_to_be_run_again()
    {
        FrameLoop.Run(window: null, quitAfterSeconds: 0.05f);
        int first = frames;
        FrameLoop.Run(window: null, quitAfterSeconds: 0.05f);

        Assert.True(first > 0);
        // A quit request left over from the first run would show here as a count that stands
        // still.
        Assert.True(frames > first);
        Assert.False(engine.Runtime.QuitRequested);
    }

    [Fact]
    public void A_quit_that_was_asked_for_stays_asked_for()
    {
        engine.Runtime.Post(engine.Runtime.RequestQuit);

        // The five seconds only bound the run, should the request not end it.
        FrameLoop.Run(window: null, quitAfterSeconds: 5);

        Assert.True(engine.Runtime.QuitRequested);
    }
}
