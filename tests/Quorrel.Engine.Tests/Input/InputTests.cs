using Quorrel.Engine.Input;

namespace Quorrel.Engine.Tests.Input;

public sealed class InputTests : EngineTest
{
    private static readonly Vector2 Place = new(400, 300);

    [Fact]
    public void Clicks_and_flicks_inside_one_frame_are_spread_over_the_next()
    {
        InputQueue.Click(Place);
        InputQueue.MouseDown(Place);
        InputQueue.MouseMove(Place + new Vector2(30, 0));
        InputQueue.MouseMove(Place + new Vector2(80, 0));
        InputQueue.MouseUp(Place + new Vector2(80, 0));

        Assert.Equal(
            [
                (TouchPhase.Began, 1, 0), (TouchPhase.Ended, 1, 0),
                (TouchPhase.Began, 2, 0), (TouchPhase.Moved, 2, 80), (TouchPhase.Ended, 2, 0),
            ],
            PlayOut().Select(frame => Assert.Single(frame)).Select(it => (it.Phase, it.TapCount, (int)it.Delta.X)));
    }

    [Theory]
    [InlineData(2, 1.32)]
    [InlineData(-1, 0.87)]
    public void The_wheel_is_a_pinch_about_the_pointer(float notches, double zoom)
    {
        InputQueue.MouseMove(Place);
        InputQueue.Wheel(notches);
        List<Touch[]> frames = PlayOut();

        Assert.All(frames, pair => Assert.Equal(Place, (pair[0].Position + pair[1].Position) / 2, Near.Enough));
        Assert.Equal((TouchPhase.Began, TouchPhase.Ended), (frames[0][0].Phase, frames[^1][1].Phase));
        Assert.Equal(zoom, Spread(frames[^1]) / Spread(frames[1]), tolerance: 0.02);

        static float Spread(Touch[] pair) => Vector2.Distance(pair[0].Position, pair[1].Position);
    }

    [Fact]
    public void A_click_ends_the_pinch_and_lands_alone()
    {
        InputQueue.Wheel(3);
        Engine.Step(2);
        InputQueue.Click(Place);

        Assert.Equal([2, 1, 1], PlayOut().Select(frame => frame.Length));
    }

    private List<Touch[]> PlayOut()
    {
        List<Touch[]> frames = [];
        while (!InputQueue.IsIdle)
        {
            Engine.Step();
            frames.Add(Touches.All.ToArray());
        }

        return frames;
    }
}
