using Quorrel.Client.March.Animators;

namespace Quorrel.Client.March.Wandering;

/// <summary>Turns its object toward where it is moving, and plays "walk" while it moves and "idle" while not.</summary>
[Exposed]
public sealed class WanderingWarriorBehavior : Component
{
    private CommonAnimator? animator;
    private Heading heading;
    private State state;

    /// <summary>Whether the warrior stands or walks.</summary>
    private enum State
    {
        Idle,
        Moving,
    }

    private string Clip => state == State.Moving ? "walk" : "idle";

    protected override void Start()
    {
        animator = CommonAnimator.Get(SceneObject);
        animator.OnAnimationFinished += PlayAgain;
        heading = new Heading(Transform.Position);
        StartRoutine(SetOffNextFrame());
    }

    protected override void Update()
    {
        State seen = heading.Follow(Transform) ? State.Moving : State.Idle;
        if (seen != state)
        {
            Enter(seen);
        }
    }

    protected override void OnDestroy() => animator?.OnAnimationFinished -= PlayAgain;

    private IEnumerator<Wait?> SetOffNextFrame()
    {
        yield return null;
        Enter(State.Moving);
    }

    private void Enter(State next)
    {
        state = next;

        // Each from a point of its own, so that a crowd does not march in step.
        animator?.Play(Clip, randomStart: true);
    }

    private void PlayAgain(string finished) => animator?.Play(Clip);
}
