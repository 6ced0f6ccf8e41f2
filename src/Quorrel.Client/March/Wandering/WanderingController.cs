using Quorrel.Engine.Animation;

namespace Quorrel.Client.March.Wandering;

/// <summary>A creature that circles high above a place, lands on it, shows off and takes off again.</summary>
[ExposedAll]
public sealed class WanderingController : Component
{
    private const float CloseThreshold = 0.3f;
    private const float ArrivalDistance = 1;
    private const float CruisingHeight = 130;
    private const float VisitSeconds = 60;
    private const float SecondsBetweenShows = 10;

    /// <summary>The place above which the creature wanders, and on which it lands.</summary>
    public SceneObject? Target;

    /// <summary>The point through which it comes down and goes up.</summary>
    public SceneObject? Mid;

    public float RangeRadius = 100;

    /// <summary>Units a second.</summary>
    public float Speed = 5;

    /// <summary>Degrees a second.</summary>
    public float RotateSpeed = 120;

    public bool LaunchOnStart;

    /// <summary>1 while the creature sits on its place, else 0.</summary>
    public int showState;

    private State state;
    private bool isLaunched;
    private bool fromTarget;
    private Vector3 targetPosition;
    private float elapsedTime;
    private float elapsedTimeShow;
    private float maxTargetTime;

    /// <summary>The stages of one visit.</summary>
    private enum State
    {
        Idle,
        ToMid,
        ToTarget,
        Show,
    }

    private Vector3 Perch => PlaceOf(Target, nameof(Target));

    private Vector3 Gateway => PlaceOf(Mid, nameof(Mid));

    /// <summary>Puts the creature into the air. Later calls do nothing.</summary>
    public void Launch()
    {
        if (isLaunched)
        {
            return;
        }

        maxTargetTime = 2 * RangeRadius / Speed;
        Transform.Position = RandomPoint();
        targetPosition = RandomPoint();
        isLaunched = true;
    }

    protected override void Start()
    {
        if (LaunchOnStart)
        {
            Launch();
        }
    }

    protected override void Update()
    {
        switch (state)
        {
            case State.Idle when isLaunched:
                Wander();
                break;
            case State.ToMid or State.ToTarget:
                Approach();
                break;
            case State.Show:
                ShowOff();
                break;
        }

        showState = state == State.Show ? 1 : 0;
    }

    private void Wander()
    {
        if (IsNear(targetPosition, CloseThreshold))
        {
            targetPosition = RandomPoint();
        }
        else
        {
            Fly();
        }

        elapsedTime += Time.DeltaTime;
        if (elapsedTime > maxTargetTime)
        {
            (elapsedTime, fromTarget) = (0, false);
            SetOff(State.ToMid, Gateway);
        }
    }

    private void Approach()
    {
        // The way down counts toward the visit.
        elapsedTime += Time.DeltaTime;
        if (!IsNear(state == State.ToMid ? Gateway : Perch, ArrivalDistance))
        {
            Fly();
        }
        else if (state == State.ToTarget)
        {
            (state, elapsedTimeShow) = (State.Show, 0);
            Transform.Position = Perch;
            Play("down");
        }
        else if (fromTarget)
        {
            elapsedTime = 0;
            SetOff(State.Idle, RandomPoint());
        }
        else
        {
            SetOff(State.ToTarget, Perch);
        }
    }

    private void ShowOff()
    {
        elapsedTime += Time.DeltaTime;
        if (elapsedTime > VisitSeconds)
        {
            (state, targetPosition, fromTarget) = (State.ToMid, Gateway, true);
            Play("up");
            return;
        }

        elapsedTimeShow += Time.DeltaTime;
        if (elapsedTimeShow > SecondsBetweenShows)
        {
            elapsedTimeShow = 0;
            Play(MathUtils.RandomBool() ? "show1" : "show2");
        }

        TurnTo(Quaternion.Identity);
    }

    private void SetOff(State next, Vector3 destination)
    {
        (state, targetPosition) = (next, destination);
        Play(MathUtils.RandomBool() ? "fly" : "fly01");
    }

    private void Fly()
    {
        TurnTo(Rotations.Look(targetPosition - Transform.Position));
        Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
    }

    private void TurnTo(Quaternion wanted) =>
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, wanted, RotateSpeed * Time.DeltaTime);

    // A step that is longer than the reach would carry the creature past the point, and round it for ever.
    private bool IsNear(Vector3 point, float reach) =>
        Vector3.Distance(Transform.Position, point) < Math.Max(reach, Speed * Time.DeltaTime);

    private Vector3 RandomPoint()
    {
        Vector2 offset = Vectors.InsideUnitCircle(MathUtils.random) * RangeRadius;
        return Perch + new Vector3(offset.X, CruisingHeight, offset.Y);
    }

    private Vector3 PlaceOf(SceneObject? marker, string setting) =>
        marker?.Transform.Position ?? throw new InvalidOperationException($"{this} has no {setting}.");

    private void Play(string clip)
    {
        if (Get<Animator>() is { } animator)
        {
            animator.Play(clip);
        }
        else
        {
            Get<VertexAnimationPlayer>()?.PlayQueued(clip);
        }
    }
}
