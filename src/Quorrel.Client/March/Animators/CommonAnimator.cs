using Quorrel.Engine.Animation;

namespace Quorrel.Client.March.Animators;

/// <summary>
/// Plays, times and queries an object's clips by name, whether it has a vertex-animation player or an animator, and
/// reports the end of each clip.
/// </summary>
public sealed partial class CommonAnimator : Component
{
    /// <summary>Called with a clip's name each time the clip reaches its end.</summary>
    [Exposed(Access.Write)]
    public Action<string>? OnAnimationFinished;

    private IAnimatorAdapter? adapter;

    [Exposed]
    public bool IsEngineAnimator => adapter is EngineAnimatorAdapter;

    // The back-end may be added after this component, so the choice stays open until there is one.
    private IAnimatorAdapter? AdapterIfAny => adapter ??= ChooseAdapter();

    private IAnimatorAdapter Adapter =>
        adapter ?? throw new InvalidOperationException($"\"{Name}\" has no animation component.");

    /// <summary>The object's facade, which is added if it has none.</summary>
    [Exposed]
    public static CommonAnimator Get(SceneObject target) => target.GetOrAdd<CommonAnimator>();

    [Exposed]
    public void Play(string name, bool randomStart = false) => AdapterIfAny?.Play(name, randomStart);

    [Exposed]
    public void CrossFade(string name) => AdapterIfAny?.CrossFade(name);

    [Exposed]
    public void SetSpeed(float speed) => AdapterIfAny?.SetSpeed(speed);

    [Exposed]
    public bool HasAnimation(string name) => AdapterIfAny?.HasAnimation(name) ?? false;

    /// <summary>A clip's length in seconds; 0 for an unknown one.</summary>
    [Exposed]
    public float GetDuration(string name) => AdapterIfAny?.GetDuration(name) ?? 0;

    [Exposed]
    public void RestartAnim() => Adapter.RestartAnim();

    [Exposed]
    public List<string> GetAnimations() => Adapter.GetAnimations();

    /// <summary>Blends a flinch over standing or moving, on a model that can do so.</summary>
    [Exposed]
    public void StartHurt() => Adapter.StartHurt();

    [Exposed]
    public string GetCurrentAnimation() => Adapter.GetCurrentAnimation();

    [Exposed]
    public void SetFPS(int fps) => Adapter.SetFPS(fps);

    /// <summary>Receives the event at the end of an animator's clip, and the other back-end's callback.</summary>
    public void OnAnimationFinish(string name) => Guarded.Call(OnAnimationFinished, name);

    protected override void Awake() => adapter ??= ChooseAdapter();

    protected override void OnDestroy() => adapter?.OnAnimationFinished = null;

    private IAnimatorAdapter? ChooseAdapter()
    {
        IAnimatorAdapter? chosen = Get<VertexAnimationPlayer>() is { } player ? new VertexPlayerAdapter(player)
            : Get<Animator>() is { } animator ? new EngineAnimatorAdapter(animator)
            : null;
        if (chosen is null)
        {
            Logger.LogCyan("No animation component on warrior for " + Name);
            return null;
        }

        chosen.OnAnimationFinished = OnAnimationFinish;
        return chosen;
    }
}
