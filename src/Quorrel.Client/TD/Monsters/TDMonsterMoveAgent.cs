using Quorrel.Engine.Navigation;

namespace Quorrel.Client.TD.Monsters;

/// <summary>
/// Walks a monster to the goal, and tells the scripts at each tick of the map's ticker where it is, how far it has come
/// and how far it has to go.
/// </summary>
public sealed class TDMonsterMoveAgent : Component
{
    /// <summary>The distance left before the first tick.</summary>
    private const float UnmeasuredDistance = 1000;

    private const float RelativeTolerance = 1e-6f;
    private const float LeastTolerance = 8 * float.Epsilon;

    public NavigationAgent? _agent;

    private Vector3 _destination;

    // Only while the monster is disabled; the ticker holds it meanwhile, with the other monsters'.
    private MonsterProgress _own = new() { LeftDistance = UnmeasuredDistance };
    private MonsterTicker? _ticker;

    /// <summary>Whether it walks or is held.</summary>
    [Exposed(Access.Write)]
    [NotStored]
    public bool Moving
    {
        get;
        set
        {
            field = value;
            (Agent.Speed, Agent.TurnSpeed) = value ? (MoveSpeed, RotateSpeed) : (0, 0);
        }
    }

    /// <summary>World units a second, while it walks.</summary>
    [Exposed(Access.Write)]
    [NotStored]
    public float MoveSpeed
    {
        get => Progress.MoveSpeed;
        set
        {
            if (Change(ref Progress.MoveSpeed, value) && Moving)
            {
                Agent.Speed = value;
            }
        }
    }

    /// <summary>Degrees a second, while it walks.</summary>
    [Exposed(Access.Write)]
    [NotStored]
    public float RotateSpeed
    {
        get;
        set
        {
            if (Change(ref field, value) && Moving)
            {
                Agent.TurnSpeed = value;
            }
        }
    }

    [Exposed(Access.Write)]
    [NotStored]
    public float Radius
    {
        get => Agent.Radius;
        set => Agent.Radius = value;
    }

    /// <inheritdoc cref="NavigationAgent.Priority"/>
    [Exposed(Access.Write)]
    [NotStored]
    public int Priority
    {
        get => Agent.Priority;
        set => Agent.Priority = value;
    }

    [Exposed]
    public float LeftDistance => Progress.LeftDistance;

    /// <summary>Its speed summed over time. It also grows while the monster is held.</summary>
    [Exposed]
    public float MovedDistance => Progress.MovedDistance;

    [Exposed]
    public float X => Progress.Position.X;

    [Exposed]
    public float Y => Progress.Position.Y;

    [Exposed]
    public float Z => Progress.Position.Z;

    internal NavigationAgent Agent => _agent ??= SceneObject.GetOrAdd<NavigationAgent>();

    /// <summary>Where the ticker keeps the monster's progress, while it is enabled.</summary>
    internal int TickerSlot { get; set; }

    private ref MonsterProgress Progress => ref _ticker is null ? ref _own : ref _ticker.At(TickerSlot);

    [Exposed]
    public void StartMove()
    {
        Agent.SetDestination(_destination);
        Moving = true;
    }

    [Exposed]
    public bool IsInTransRange(Transform target, float range) =>
        Vector3.DistanceSquared(target.Position, Transform.Position) < range * range;

    /// <summary>Begins a new life at a place, with nothing left of an earlier one.</summary>
    internal void Place(Vector3 position, Vector3 destination)
    {
        ref MonsterProgress progress = ref Progress;
        Transform.Position = progress.Position = position;
        (_destination, progress.LeftDistance, progress.MovedDistance) = (destination, UnmeasuredDistance, 0);
    }

    internal void Stop()
    {
        Moving = false;
        Agent.ResetPath();
        MoveSpeed = RotateSpeed = 0;
    }

    protected override void OnEnable()
    {
        (_own.Transform, _own.PlacementSlot) = (Transform, Transform.PlacementSlot);
        _ticker = MonsterTicker.Current;
        TickerSlot = _ticker.Add(this, _own);
    }

    protected override void OnDisable()
    {
        if (_ticker is not null)
        {
            _own = _ticker.Remove(TickerSlot);
            _ticker = null;
        }

        (_own.Transform, _own.Agent) = (null, null);
    }

    /// <summary>Stores a value unless it is all but the same.</summary>
    private static bool Change(ref float stored, float value)
    {
        var magnitude = Math.Max(Math.Abs(stored), Math.Abs(value));
        if (Math.Abs(value - stored) < Math.Max(RelativeTolerance * magnitude, LeastTolerance))
        {
            return false;
        }

        stored = value;
        return true;
    }
}
