namespace Quorrel.Engine.Navigation;

/// <summary>
/// Walks its object to a destination by the shortest way over the mesh of its type, around other agents.
/// </summary>
public sealed class NavigationAgent : Component
{
    /// <summary>How far from the mesh an agent can be put and still be set down on it.</summary>
    private const float SnapDistance = 2;

    /// <summary>The share of its speed at which an agent nears its goal, however it is pushed.</summary>
    private const float LeastPace = 0.1f;

    private NavigationMesh? mesh;
    private uint placedRevision;
    private Vector3? destination;
    private GoalMap? ways;
    private Waypoint? next;

    public int AgentType { get; set; }

    /// <summary>World units a second, seen from above. An agent of speed zero is not pushed aside, either.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second by which it turns to face the way it walks.</summary>
    public float TurnSpeed { get; set; } = 120;

    /// <summary>The room that it wants around its centre, among other agents.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>An agent makes way for those with a number as low as its own, or lower.</summary>
    public int Priority { get; set; } = 50;

    public PathStatus Status { get; private set; }

    /// <summary>The length of the path that is left, from corner to corner; zero without one.</summary>
    public float RemainingDistance => Place is { } here && next is not null ? next.LengthLeftFrom(here) : 0;

    internal Place? Place { get; private set; }

    /// <summary>The direction of its next corner, of length one, or zero when it has nowhere to go.</summary>
    internal Vector2 Heading { get; private set; }

    internal int CrowdSlot { get; set; }

    public void SetDestination(Vector3 point)
    {
        ResetPath();
        (destination, Status) = (point, PathStatus.Pending);
    }

    public void ResetPath() => (destination, ways, next, Status) = (null, null, null, PathStatus.Complete);

    /// <summary>Replaces the list's content by the agent's position, the corners ahead and the path's end.</summary>
    public void GetCorners(List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(Transform.Position);
        for (Waypoint? corner = next; corner is not null; corner = corner.Next)
        {
            corners.Add(corner.Place.InWorld);
        }
    }

    /// <summary>Finds the agent's footing and its next corner.</summary>
    internal void Plan()
    {
        NavigationMesh current = NavigationWorld.Current.MeshOf(AgentType);
        if (current != mesh || Transform.Revision != placedRevision)
        {
            SetDown(current);
        }

        if (Status == PathStatus.Pending)
        {
            FindPath(destination!.Value);
        }

        Heading = Place is { } here && Aim(here) is { } corner
            ? Vectors.Normalized(corner.Place.Point - here.Point)
            : Vector2.Zero;
    }

    /// <summary>Takes this frame's step: along the path, bent by the crowd's push, and never above its speed.</summary>
    internal void Walk(Vector2 push, float seconds)
    {
        float stride = Speed * seconds;
        if (Place is not { } here || stride <= 0 || (next is null && push == Vector2.Zero))
        {
            return;
        }

        here = push == Vector2.Zero ? FollowPath(here, stride) : GiveWay(here, push, stride);
        Place = here;
        Transform.Position = here.InWorld;
        if (Heading != Vector2.Zero)
        {
            Quaternion facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Heading.X, Heading.Y));
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, facing, TurnSpeed * seconds);
        }

        placedRevision = Transform.Revision;
    }

    protected override void OnEnable() => NavigationWorld.Current.Crowd.Add(this);

    protected override void OnDisable()
    {
        NavigationWorld.Current.Crowd.Remove(this);
        ResetPath();
        (mesh, Place) = (null, null);
    }

    /// <summary>The ground has changed, or someone else has moved the object.</summary>
    private void SetDown(NavigationMesh current)
    {
        bool hasOnlyTurned = current == mesh && Place is { } here
            && Vector3.Distance(here.InWorld, Transform.Position) < Ground.Margin;
        placedRevision = Transform.Revision;
        if (hasOnlyTurned)
        {
            return;
        }

        (mesh, Place) = (current, current.Nearest(Transform.Position, SnapDistance));
        if (destination is { } point)
        {
            SetDestination(point);
        }
    }

    private void FindPath(Vector3 point)
    {
        if (Place is not { } here || mesh!.Nearest(point) is not { } goal)
        {
            Status = PathStatus.Invalid;
            return;
        }

        bool isReachable = goal.Polygon.Island == here.Polygon.Island;
        ways = mesh.WaysTo(isReachable ? goal : mesh.Nearest(point, island: here.Polygon.Island)!.Value);
        next = ways.FirstFrom(here);
        Status = next is null ? PathStatus.Invalid : isReachable ? PathStatus.Complete : PathStatus.Partial;
    }

    /// <summary>The crowd may have carried the agent past its corner, or out of sight of it.</summary>
    private Waypoint? Aim(Place here)
    {
        if (next?.Next is { } after && here.Sees(after.Place))
        {
            next = after;
        }
        else if (next is not null && !here.Sees(next.Place))
        {
            next = ways!.FirstFrom(here) ?? next;
        }

        return next;
    }

    /// <summary>
    /// Goes where the push leads, if that gains ground. Otherwise it creeps along its path, or a steady push could
    /// hold it for ever against a wall or just short of a corner.
    /// </summary>
    private Place GiveWay(Place here, Vector2 push, float stride)
    {
        Vector2 way = Heading + push;
        Place pushed = here.Moved((way.LengthSquared() > 1 ? Vector2.Normalize(way) : way) * stride);
        float leastGain = stride * LeastPace;
        bool gainsGround = next is null
            || (next.DistanceLeftFrom(here) - next.DistanceLeftFrom(pushed) >= leastGain && pushed.Sees(next.Place));
        return gainsGround ? pushed : FollowPath(here, leastGain);
    }

    private Place FollowPath(Place here, float stride)
    {
        while (next is not null && Vector2.Distance(here.Point, next.Place.Point) is float leg && leg <= stride)
        {
            (here, next, stride) = (next.Place, next.Next, stride - leg);
        }

        return next is null ? here : here.Toward(next.Place, stride);
    }
}
