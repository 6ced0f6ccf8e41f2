/*
 * Checks the animator by the height of one arm, which clips of one second move up and down. The
 * constructor builds a unit with two layers: a body that sways or lifts, and a flinch laid over it
 * at half weight. Tests choose states or set triggers, let time go by through Pass, and compare
 * the height with one worked out by hand.
 */
using Quorrel.Engine.Animation;

namespace Quorrel.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private const float Tolerance = 1e-3f;

    private readonly Animator animator;
    private readonly Transform arm;
    private readonly AnimationClip sway;
    private readonly AnimationClip lift;

    public AnimatorTests()
    {
        (sway, lift) = (Clip("sway", 0, 4, 0), Clip("lift", 10, 20));
        animator = new SceneObject("Unit").Add<Animator>();
        arm = new SceneObject("Arm", animator.Transform).Transform;
        AnimatorLayer body = new()
        {
            States = [new() { Name = "sway", Clip = sway }, new() { Name = "lift", Clip = lift }],
        };
        // The empty state has no clip, so the body shows unchanged until the trigger starts hurt
        // without a fade. The way back names no trigger and is taken when the clip ends.
        AnimatorLayer flinch = new()
        {
            Weight = 0.5f,
            States =
            [
                new() { Name = "empty", Transitions = [new() { To = "hurt", Trigger = "hit", FadeSeconds = 0 }] },
                new() { Name = "hurt", Clip = Clip("hurt", 100, 100), Transitions = [new() { To = "empty" }] },
            ],
        };
        animator.Controller = new AnimatorController([body, flinch]);
    }

    private float Height => arm.LocalPosition.Y;

    [Theory]
    [InlineData("sway", 1, 0.25f, 2)]
    [InlineData("sway", 1, 1.25f, 2)]
    [InlineData("lift", 2, 0.25f, 15)]
    [InlineData("lift", 1, 1.25f, 20)]
    public void A_cycle_loops_and_any_other_clip_holds_its_end(string state, float speed, float seconds, float height)
    {
        // Sway ends where it begins and so loops: 1.25 s is 0.25 into the second round, halfway
        // from 0 to 4. Lift at double speed is halfway from 10 to 20 after 0.25 s, and stays at 20
        // once over.
        animator.Speed = speed;
        animator.Play(state);

        Pass(seconds);

        Assert.Equal(height, Height, Tolerance);
    }

    [Fact]
    public void A_cross_fade_blends_two_moving_clips_and_does_not_jump_when_it_is_cut_short()
    {
        // Half of a one-second clip makes a fade of 0.5 s, so 0.25 s is its middle: sway stands at
        // 2, lift at 12.5, and the mean is 7.25.
        animator.CrossFade("lift", fadeShare: 0.5f);
        Pass(0.25f);
        Assert.Equal((2 + 12.5f) / 2, Height, Tolerance);
        Assert.Equal("lift", animator.CurrentState().Name);

        animator.CrossFade("sway", fadeShare: 0.5f);
        // A step of no time applies the new fade without moving it on. The height must still be
        // 7.25, so the fade has to start from the blended pose and not from a clip's own.
        Engine.Step(seconds: 0);
        Assert.Equal((2 + 12.5f) / 2, Height, Tolerance);
    }

    [Fact]
    public void A_trigger_starts_an_upper_layer_once_which_blends_in_by_its_weight_and_leaves_at_its_end()
    {
        animator.Play("lift", progress: 1);
        animator.SetTrigger("hit");

        Pass(0.5f);
        Assert.Equal("hurt", animator.CurrentState(layer: 1).Name);
        // Lift is held at 20 and hurt is at 100, so half weight gives 60.
        Assert.Equal((20 + 100) / 2, Height, Tolerance);

        Pass(1);
        // Hurt is over after one second. Were the trigger not used up, it would start again from
        // empty.
        Assert.Equal("empty", animator.CurrentState(layer: 1).Name);
        Assert.Equal(20, Height, Tolerance);
    }

    [Theory]
    [InlineData("sway", 1, 3)]
    [InlineData("sway", 0, 4)]
    [InlineData("lift", 1, 1)]
    public void An_event_comes_once_a_round_however_often_it_was_added(string state, float time, int times)
    {
        Receiver receiver = animator.SceneObject.Add<Receiver>();
        AnimationClip clip = state == "sway" ? sway : lift;
        // Two equal events count as one. In 3.5 s the looping sway passes time 1 three times and
        // time 0 four times, counting the start; lift reaches its end once.
        clip.AddEvent(new AnimationEvent(time, nameof(Receiver.Passed), state));
        clip.AddEvent(new AnimationEvent(time, nameof(Receiver.Passed), state));
        animator.Play(state);

        Pass(3.5f);

        Assert.Equal(Enumerable.Repeat(state, times), receiver.Heard);
    }

    [Fact]
    public void A_receiver_that_destroys_its_object_disturbs_no_other_animator()
    {
        sway.AddEvent(new AnimationEvent(0.1f, nameof(Receiver.Vanish)));
        sway.AddEvent(new AnimationEvent(0.1f, nameof(Receiver.Passed)));
        // The twin is copied before the receiver is added, so it plays the same clip and events
        // but has nothing that could destroy it.
        SceneObject twin = animator.SceneObject.Instantiate();
        animator.SceneObject.Add<Receiver>();

        Pass(0.25f);

        Assert.False(animator.IsAlive);
        Assert.Equal(2, twin.Transform.Find("Arm")!.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void An_override_controller_keeps_the_states_and_swaps_their_clips()
    {
        var overrides = new OverrideController(animator.Controller!, clip => clip == sway ? Clip("hop", 7, 7) : null);
        animator.Controller = overrides;

        Pass(0.25f);

        Assert.Equal(("sway", 7), (animator.CurrentState().Name, Height));
        // The pairs stand for sway, lift and hurt; the empty state has no clip and gives none. A
        // null override keeps the clip as it is.
        Assert.Equal(["hop", null, null], overrides.Pairs.Select(pair => pair.Override?.Name));
    }

    /// <summary>A clip of one second that takes the arm through some heights.</summary>
    private static AnimationClip Clip(string name, params float[] heights)
    {
        Pose[] poses = Array.ConvertAll(heights, y => new Pose(new Vector3(0, y, 0), Quaternion.Identity, Vector3.One));
        return new AnimationClip(name, length: 1, [new AnimationTrack("Arm", poses)]);
    }

    /// <summary>
    /// A 64th of a second is exact in binary, so the steps add up without rounding: 0.25 s is 16
    /// frames. Parts of a frame are cut off.
    /// </summary>
    private void Pass(float seconds) => Engine.Step(frames: (int)(seconds * 64), seconds: 1f / 64);

    private sealed class Receiver : Component
    {
        public List<string> Heard { get; } = [];

        public void Passed(string argument) => Heard.Add(argument);

        public void Vanish() => SceneObject.DestroyNow();
    }
}
