using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Animation;

/// <summary>Moves the objects below its own by the clips of a controller's states.</summary>
public sealed class Animator : AnimationPlayer
{
    private readonly HashSet<string> triggers = [];
    private Skeleton? skeleton;
    private LayerPlayback[]? layers;
    private Pose[] poses = [];

    /// <summary>Setting one starts each of its layers in its first state.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            skeleton?.Strike(skeleton.Rest);
            (skeleton, layers) = (null, null);
        }
    }

    private LayerPlayback[] Playback => layers ??= Bind();

    /// <summary>The state that a layer plays, or is fading into. A layer that is not there has an empty name.</summary>
    public AnimatorStateInfo CurrentState(int layer = 0) => LayerAt(layer)?.Current ?? new("", 0, 0);

    public bool HasState(string state, int layer = 0) => LayerAt(layer)?.Layer.Find(state) is not null;

    /// <summary>Jumps to a state, so many times its length in. An unknown one is a warning.</summary>
    public void Play(string state, int layer = 0, float progress = 0) => CrossFade(state, 0, layer, progress);

    /// <summary>Fades to a state, taking a share of the present state's length to do so.</summary>
    public void CrossFade(string state, float fadeShare, int layer = 0, float progress = 0)
    {
        if (LayerAt(layer) is { } playback && playback.Layer.Find(state) is { } found)
        {
            playback.Enter(found, progress, fadeShare * playback.Current.Length);
        }
        else
        {
            Log.Warning($"The animator of \"{Name}\" has no state \"{state}\" in layer {layer}.");
        }
    }

    /// <summary>Sets a trigger, which stays set until a transition takes it.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    private protected override void Advance(float seconds)
    {
        using var due = new BorrowedList<AnimationEvent>();
        LayerPlayback[] playing = Playback;
        skeleton!.Rest.CopyTo(poses);
        foreach (LayerPlayback layer in playing)
        {
            layer.Advance(seconds, triggers, due.Items);
            layer.Apply(poses);
        }

        skeleton.Strike(poses);

        // Last, since a receiver may play something else or destroy the object.
        foreach (AnimationEvent passed in due.Items)
        {
            this.OrNull()?.SceneObject.SendMessage(passed.Method, passed.Argument);
        }
    }

    private LayerPlayback? LayerAt(int layer) => (uint)layer < Playback.Length ? Playback[layer] : null;

    private LayerPlayback[] Bind()
    {
        AnimatorController? controller = Controller;
        var bound = new Skeleton(Transform, controller?.StateClips.Select(controller.Resolve) ?? []);
        skeleton = bound;
        poses = new Pose[bound.Rest.Length];
        return [.. controller?.Layers.Select(layer => new LayerPlayback(layer, controller, bound)) ?? []];
    }
}
