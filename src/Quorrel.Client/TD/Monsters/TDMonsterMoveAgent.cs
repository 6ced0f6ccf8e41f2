using MarchSimulator;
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

    /// <summary>The distance left without a whole path; it puts the monster last among the targets.</summary>
    private const float UnreachableDistance = 10000;
    private const float RelativeTolerance = 1e-6f;
    private const float LeastTolerance = 8 * float.Epsilon;

    public NavigationAgent? _agent;

    private Vector3 _destination;
    private Vector3 _pos;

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
        get;
        set
        {
            if (Change(ref field, value) && Moving)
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
    public float LeftDistance { get; private set; } = UnmeasuredDistance;

    /// <summary>Its speed summed over time. It also grows while the monster is held.</summary>
    [Exposed]
    public float MovedDistance { get; private set; }

    [Exposed]
    public float X => _pos.X;

    [Exposed]
    public float Y => _pos.Y;

    [Exposed]
    public float Z => _pos.Z;

    internal NavigationAgent Agent => _agent ??= SceneObject.GetOrAdd<NavigationAgent>();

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
        Transform.Position = _pos = position;
        (_destination, LeftDistance, MovedDistance) = (destination, UnmeasuredDistance, 0);
    }

    internal void Stop()
    {
        Moving = false;
        Agent.ResetPath();
        MoveSpeed = RotateSpeed = 0;
    }

    protected override void OnEnable() => UpdateManager.Instance.RegistForceUpdate(Tick);

    protected override void OnDisable() => UpdateManager.Live?.UnRegistForceUpdate(Tick);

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

    private void Tick()
    {
        MovedDistance += MoveSpeed * Time.DeltaTime;
        _pos = Transform.Position;
        LeftDistance = Agent.Status == PathStatus.Complete ? Agent.RemainingDistance : UnreachableDistance;
    }
}
