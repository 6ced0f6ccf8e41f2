/*
 * Steps the engine by hand and checks exact values of a tween's position or alpha, then calls the
 * easings directly at both ends.
 */
using Quorrel.Toolkit.Tweens;

namespace Quorrel.Toolkit.Tests;

public sealed class TweenTests : InterfaceTest
{
    private const float Tick = 0.125f;

    /// <summary>
    /// The first step only uses up the delay, so each list opens with 0, and the next four cover 25
    /// apiece. At the fifth, Once stays at 100, Loop is back at 0 and BackAndForth turns round.
    /// </summary>
    [Theory]
    [InlineData(TweenRepeat.Once, new[] { 0, 25, 50, 75, 100, 100, 100 })]
    [InlineData(TweenRepeat.Loop, new[] { 0, 25, 50, 75, 0, 25, 50 })]
    [InlineData(TweenRepeat.BackAndForth, new[] { 0, 25, 50, 75, 100, 75, 50 })]
    public void A_tween_waits_runs_and_repeats_in_a_paused_game(TweenRepeat repeat, int[] expected)
    {
        Time.Scale = 0;
        var tween = PositionTween.Begin(AddBox("Box").SceneObject, 4 * Tick, new Vector3(100, 0, 0));
        (tween.Delay, tween.Repeat) = (Tick, repeat);

        foreach (var x in expected)
        {
            Engine.Step(seconds: Tick);
            Assert.Equal(x, tween.Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void A_finished_callback_can_play_the_tween_back_with_another_callback()
    {
        var box = AddBox("Toast");
        var tween = AlphaTween.Begin(box.SceneObject, Tick, 0.5f);
        tween.SetOnFinished(() =>
        {
            tween.Delay = 1;
            tween.SetOnFinished(box.SceneObject.DestroyNow);
            tween.PlayBackward();
        });

        // The way back waits from 0.125 s to 1.125 s and ends at 1.25 s. So the alpha is still 0.5
        // at 1 s, and the box is gone at 1.375 s.
        Engine.RunFor(1);
        Assert.Equal(0.5f, box.Alpha);

        Engine.RunFor(3 * Tick);
        Assert.False(box.IsAlive);
    }

    [Fact]
    public void Every_easing_starts_at_0_and_ends_at_1() => Assert.All(
        Enum.GetValues<Easing>(), easing => Assert.Equal((0f, 1f), (easing.Apply(0), easing.Apply(1))));
}
