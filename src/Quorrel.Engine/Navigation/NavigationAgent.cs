namespace Quorrel.Engine.Navigation;

/// <summary>
/// Walks its object to a destination by the shortest way over the mesh of its type, around other agents.
/// </summary>
public sealed class NavigationAgent : Component
{
    // Only while the agent is disabled; the crowd holds it meanwhile, with the other agents'.
    private AgentState own = AgentState.Initial;
    private Crowd? crowd;

    public int AgentType
    {
        get => State.AgentType;
        set => State.AgentType = value;
    }

    /// <summary>World units a second, seen from above. An agent of speed zero is not pushed aside, either.</summary>
    public float Speed
    {
        get => State.Speed;
        set => State.Speed = value;
    }

    /// <summary>Degrees a second by which it turns to face the way it walks.</summary>
    public float TurnSpeed
    {
        get => State.TurnSpeed;
        set => State.TurnSpeed = value;
    }

    /// <summary>The room that it wants around its centre, among other agents; none below zero.</summary>
    public float Radius
    {
        get => State.Radius;
        set => State.Radius = value;
    }

    /// <summary>An agent makes way for those with a number as low as its own, or lower.</summary>
    public int Priority
    {
        get => State.Priority;
        set => State.Priority = value;
    }

    public PathStatus Status => State.Status;

    /// <summary>The length of the path that is left, from corner to corner; zero without one.</summary>
    public float RemainingDistance => State.RemainingDistance;

    internal Place? Place => State.Place;

    /// <summary>The direction of its next corner, of length one, or zero when it has nowhere to go.</summary>
    internal Vector2 Heading => State.Heading;

    /// <summary>Where the crowd keeps the agent's state, while it is in one.</summary>
    internal int CrowdSlot { get; set; }

    private ref AgentState State => ref crowd is null ? ref own : ref crowd.StateAt(CrowdSlot);

    public void SetDestination(Vector3 point) => State.SetDestination(point);

    public void ResetPath() => State.ResetPath();

    /// <summary>Replaces the list's content by the agent's position, the corners ahead and the path's end.</summary>
    public void GetCorners(List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(Transform.Position);
        for (Waypoint? corner = State.Next; corner is not null; corner = corner.Next)
        {
            corners.Add(corner.Place.InWorld);
        }
    }

    protected override void OnEnable()
    {
        (own.Transform, own.PlacementSlot) = (Transform, Transform.PlacementSlot);
        crowd = NavigationWorld.Current.Crowd;
        crowd.Add(this, own);
    }

    protected override void OnDisable()
    {
        if (crowd is not null)
        {
            own = crowd.Remove(this);
            crowd = null;
        }

        own.Leave();
    }
}
