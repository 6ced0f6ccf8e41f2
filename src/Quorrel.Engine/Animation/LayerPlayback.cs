/*
 * Runs one layer's state machine for Animator, which in each frame calls Advance and then Apply.
 * Advance moves the clocks on, gathers due events and may enter another state. Apply samples the
 * current state over the poses of the layers before, mixes in any fade, and writes the result back
 * by weight. Between frames, shown keeps the unweighted result, from which Enter takes the start
 * of a fade.
 */
namespace Quorrel.Engine.Animation;

/// <summary>One animator's way through the states of one layer.</summary>
internal sealed class LayerPlayback
{
    // Entering a state counts as passing the very place where it starts.
    private const double JustBefore = 1e-6;

    private readonly AnimatorController controller;
    private readonly Skeleton skeleton;
    private readonly Pose[] shown;
    private readonly Pose[] fadingOut;
    private StatePlayback current;
    private double eventsSentUpTo;

    // Null while the fade starts from a still: what was shown when an earlier fade was cut short.
    private StatePlayback? previous;
    private float fadeLength;
    private float fadeLeft;

    public LayerPlayback(AnimatorLayer layer, AnimatorController controller, Skeleton skeleton)
    {
        (Layer, this.controller, this.skeleton) = (layer, controller, skeleton);
        Weight = layer.Weight;
        shown = [.. skeleton.Rest];
        fadingOut = [.. skeleton.Rest];
        Enter(layer.States[0], progress: 0, fadeSeconds: 0);
    }

    public AnimatorLayer Layer { get; }

    public float Weight { get; }

    public AnimatorStateInfo Current => new(current.State.Name, (float)current.Progress, current.Length);

    public void Enter(AnimatorState state, float progress, float fadeSeconds)
    {
        // Reads fadeLeft and current before both are overwritten below. The constructor's call
        // stores an empty playback here, which is not sampled because that fade lasts 0 seconds.
        previous = fadeLeft > 0 ? null : current;
        shown.CopyTo(fadingOut);
        current = new StatePlayback(state, state.Clip is null ? null : controller.Resolve(state.Clip), progress);
        eventsSentUpTo = progress - JustBefore;
        fadeLeft = fadeLength = fadeSeconds;
    }

    public void Advance(float seconds, HashSet<string> triggers, List<AnimationEvent> due)
    {
        // The absolute value lets a fade run out even when the animator plays backwards.
        fadeLeft -= Math.Abs(seconds);
        if (fadeLeft > 0 && previous is { } outgoing)
        {
            outgoing.Advance(seconds);
            previous = outgoing;
        }

        current.Advance(seconds);
        current.CollectEvents(eventsSentUpTo, due);
        eventsSentUpTo = current.Progress;
        // Checked after the old state's events are gathered. A state entered here first advances
        // in the next frame, from progress 0, so any time past the exit point is dropped.
        if (Take(current.State.Transitions, triggers) is { } transition)
        {
            Enter(Layer.Find(transition.To)!, progress: 0, transition.FadeSeconds);
        }
    }

    /// <summary>Lays this layer's poses over those of the layers before it.</summary>
    public void Apply(Span<Pose> poses)
    {
        poses.CopyTo(shown);
        current.Sample(skeleton, shown);
        if (fadeLeft > 0)
        {
            if (previous is { } outgoing)
            {
                poses.CopyTo(fadingOut);
                outgoing.Sample(skeleton, fadingOut);
            }

            // The old pose's share falls from 1 to 0: with 0.025 of 0.1 seconds left, it is a
            // quarter.
            Blend(shown, fadingOut, fadeLeft / fadeLength);
        }

        Blend(poses, shown, Weight);
    }

    private static void Blend(Span<Pose> poses, ReadOnlySpan<Pose> toward, float amount)
    {
        for (int i = 0; i < poses.Length; i++)
        {
            poses[i] = amount >= 1 ? toward[i] : Pose.Lerp(poses[i], toward[i], amount);
        }
    }

    private AnimatorTransition? Take(AnimatorTransition[] transitions, HashSet<string> triggers)
    {
        foreach (AnimatorTransition transition in transitions)
        {
            // The trigger is tested last because Remove uses it up; before the exit time it stays
            // set. The first match in array order wins.
            if (current.Progress >= transition.EarliestProgress
                && (transition.Trigger is null || triggers.Remove(transition.Trigger)))
            {
                return transition;
            }
        }

        return null;
    }
}
