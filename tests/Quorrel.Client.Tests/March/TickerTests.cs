/*
 * Pins down when UpdateManager calls its subscribers. Record steps the engine and joins what the
 * callbacks append to the shared frame string, f for force and d for drawing, with a bar between
 * frames; "||fd" means two silent frames and then both calls. RecordFrame clears the string and
 * runs its action before the step, so a window move counts in that same frame.
 */
using MarchSimulator;

namespace Quorrel.Client.Tests.March;

public sealed class TickerTests : EngineTest
{
    private const float FrameSeconds = 0.05f;

    private readonly Camera camera;
    private readonly UpdateManager ticker;
    private string frame = "";

    public TickerTests()
    {
        camera = new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        ticker = UpdateManager.Instance;
    }

    [Theory]
    [InlineData(false, "||fd|||f|f|f|f")]
    [InlineData(true, "||fd|||fd|||fd")]
    public void Force_comes_every_frame_only_while_the_window_rests(bool windowMoves, string events)
    {
        Subscribe();
        // The same callbacks registered twice still add one f and one d at a time.
        Subscribe();

        Assert.Equal(events, Record(9, () => ticker.MinX += windowMoves ? 1 : 0));
    }

    [Fact]
    public void No_time_gathers_without_a_main_camera()
    {
        Subscribe();
        camera.Enabled = false;
        Assert.Equal("||||", Record(5));

        camera.Enabled = true;
        // Three full frames are needed again, so the five without a camera counted for nothing.
        Assert.Equal("||fd", Record(3));
    }

    [Fact]
    public void A_subscriber_that_throws_does_not_keep_the_others_from_moving()
    {
        // It is registered first, so an escaping exception would cut off the callbacks after it.
        ticker.RegistForceUpdate(() => throw new InvalidOperationException("lost"));
        Subscribe();

        Assert.Equal("||fd", Record(3));
        Assert.Single(Engine.TakeErrors());
    }

    private void Subscribe()
    {
        ticker.RegistForceUpdate(OnForce);
        ticker.RegistUpdate(OnDrawing);
    }

    private void OnForce() => frame += "f";

    private void OnDrawing() => frame += "d";

    private string Record(int frames, Action? beforeEach = null) =>
        string.Join('|', Enumerable.Range(0, frames).Select(_ => RecordFrame(beforeEach)));

    private string RecordFrame(Action? before)
    {
        frame = "";
        before?.Invoke();
        Engine.Step(seconds: FrameSeconds);
        return frame;
    }
}
