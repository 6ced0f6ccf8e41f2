namespace Quorrel.Engine.Navigation;

/// <summary>
/// Everything of one agent that the crowd's step reads and writes. While the agent is enabled it lies in the crowd's
/// array beside the others', which the step visits in order; otherwise the agent keeps it.
/// </summary>
internal struct AgentState
{
    /// <summary>How far from the mesh an agent can be put and still be set down on it.</summary>
    private const float SnapDistance = 2;

    /// <summary>
    /// The distance from the origin beyond which a move of an agent below a parent is told from rounding by a share of
    /// the distance.
    /// </summary>
    private const float FarAway = 100;

    /// <summary>The share of its speed at which an agent nears its goal, however it is pushed.</summary>
    private const float LeastPace = 0.1f;

    /// <summary>The agent's own, while it is in a crowd; otherwise none.</summary>
    public Transform? Transform;

    public Place? Place;

    /// <summary>The direction of its next corner, of length one, or zero when it has nowhere to go.</summary>
    public Vector2 Heading;

    public float Speed;
    public float TurnSpeed;
    public float Radius;
    public int Priority;
    public int AgentType;
    public PathStatus Status;

    /// <summary>Tells two agents on one spot apart, alike in every frame: the order in which they joined.</summary>
    public uint Ticket;
    public Waypoint? Next;
    public GoalMap? Ways;
    public NavigationMesh? Mesh;

    /// <summary>The transform's revision as the last plan found it.</summary>
    public uint PlacedRevision;

    /// <summary>The <see cref="Transform.PlacementSlot"/> of <see cref="Transform"/>.</summary>
    public int PlacementSlot;

    /// <summary>
    /// Where the transform stands unless someone else has moved it: where it was when the agent was set down, or
    /// where the step took it.
    /// </summary>
    public Vector3 Standing;

    /// <summary>The transform's rotation in the world as the plan found it, turned by the step.</summary>
    public Quaternion Facing;

    /// <summary>What the step has done that the transform does not show yet.</summary>
    public Stepped Steps;
    public Vector3? Destination;

    public static AgentState Initial => new() { Speed = 3.5f, TurnSpeed = 120, Radius = 0.5f, Priority = 50 };

    /// <summary>The length of the path that is left, from corner to corner; zero without one.</summary>
    public readonly float RemainingDistance => Place is { } here && Next is not null ? Next.LengthLeftFrom(here) : 0;

    public void SetDestination(Vector3 point)
    {
        ResetPath();
        (Destination, Status) = (point, PathStatus.Pending);
    }

    public void ResetPath() => (Destination, Ways, Next, Status) = (null, null, null, PathStatus.Complete);

    /// <summary>What is left once the agent leaves its crowd: no path, no footing and no transform.</summary>
    public void Leave()
    {
        ResetPath();
        (Mesh, Place, Transform) = (null, null, null);
    }

    /// <summary>Finds the agent's footing on the mesh of its type, and its next corner.</summary>
    public void Plan(NavigationMesh current, PlacementsView placements)
    {
        // Read by slot, which spares a visit to the transform object; only a child whose parent has moved since it
        // was last worked out needs the transform itself.
        Transform transform = Transform!;
        Vector3 standing;
        if (placements.TryGetRevision(PlacementSlot, out uint revision))
        {
            (standing, Facing) = (placements.Position(PlacementSlot), placements.Rotation(PlacementSlot));
        }
        else
        {
            (revision, standing, Facing) = (transform.Revision, transform.Position, transform.Rotation);
        }

        // Where the agent stands, it tells by its position, since its own step leaves the transform to be worked
        // out later and the revision cannot say whose move it was; a turn alone is no move, and neither is standing
        // a little above or beside the ground where it was set down. Below a parent, the position that the step
        // wrote comes back rounded, more so far from the origin; without one, it comes back as it was written, and
        // any move by someone else counts. Off the mesh, nothing has moved it unless the revision says so.
        float slack = placements.HasParent(PlacementSlot)
            ? Ground.Margin * MathF.Max(1, standing.Length() / FarAway)
            : Ground.Margin;
        bool isMoved = Place is not null
            ? Vector3.Distance(Standing, standing) >= slack
            : revision != PlacedRevision;
        PlacedRevision = revision;
        if (current != Mesh || isMoved)
        {
            SetDown(current, standing);
        }

        if (Status == PathStatus.Pending)
        {
            FindPath(Destination!.Value);
        }

        Heading = Place is { } footing && Aim(footing) is { } corner
            ? Vectors.Normalized(corner.Place.Point - footing.Point)
            : Vector2.Zero;
    }

    /// <summary>
    /// Takes this frame's step: along the path, bent by the crowd's push, and never above its speed. Only the state
    /// changes; <see cref="Settle"/> then moves the transform.
    /// </summary>
    public void Walk(Vector2 push, float seconds)
    {
        float stride = Speed * seconds;
        if (Place is not { } here || stride <= 0 || (Next is null && push == Vector2.Zero))
        {
            return;
        }

        Place = push == Vector2.Zero ? FollowPath(here, stride) : GiveWay(here, push, stride);
        Steps = Heading == Vector2.Zero ? Stepped.Moved : Stepped.Turned;
        if (Steps == Stepped.Turned)
        {
            Quaternion facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Heading.X, Heading.Y));
            Facing = Rotations.RotateTowards(Facing, facing, TurnSpeed * seconds);
        }
    }

    /// <summary>
    /// Moves the transform to where the step has taken the agent. It is only written, so that its place in the world
    /// is worked out once, by whoever reads it next.
    /// </summary>
    public void Settle()
    {
        if (Steps == Stepped.None)
        {
            return;
        }

        Transform transform = Transform!;
        Standing = Place!.Value.InWorld;
        transform.Position = Standing;
        if (Steps == Stepped.Turned)
        {
            transform.Rotation = Facing;
        }

        Steps = Stepped.None;
    }

    /// <summary>Brings what <see cref="Settle"/> will write towards the processor.</summary>
    public readonly void FetchForSettle(PlacementsView placements)
    {
        if (Steps != Stepped.None)
        {
            CacheLines.FetchObject(Transform!);
            placements.Fetch(PlacementSlot);
        }
    }

    /// <summary>The ground has changed, or someone else has moved the object.</summary>
    private void SetDown(NavigationMesh current, Vector3 standing)
    {
        (Mesh, Place, Standing) = (current, current.Nearest(standing, SnapDistance), standing);
        if (Destination is { } point)
        {
            SetDestination(point);
        }
    }

    private void FindPath(Vector3 point)
    {
        if (Place is not { } here || Mesh!.Nearest(point) is not { } goal)
        {
            Status = PathStatus.Invalid;
            return;
        }

        bool isReachable = goal.Polygon.Island == here.Polygon.Island;
        Ways = Mesh.WaysTo(isReachable ? goal : Mesh.Nearest(point, island: here.Polygon.Island)!.Value);
        Next = Ways.FirstFrom(here);
        Status = Next is null ? PathStatus.Invalid : isReachable ? PathStatus.Complete : PathStatus.Partial;
    }

    /// <summary>The crowd may have carried the agent past its corner, or out of sight of it.</summary>
    private Waypoint? Aim(Place here)
    {
        if (Next?.Next is { } after && here.Sees(after.Place))
        {
            Next = after;
        }
        else if (Next is not null && !here.Sees(Next.Place))
        {
            Next = Ways!.FirstFrom(here) ?? Next;
        }

        return Next;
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
        bool gainsGround = Next is null
            || (Next.DistanceLeftFrom(here) - Next.DistanceLeftFrom(pushed) >= leastGain && pushed.Sees(Next.Place));
        return gainsGround ? pushed : FollowPath(here, leastGain);
    }

    private Place FollowPath(Place here, float stride)
    {
        while (Next is not null && Vector2.Distance(here.Point, Next.Place.Point) is float leg && leg <= stride)
        {
            (here, Next, stride) = (Next.Place, Next.Next, stride - leg);
        }

        return Next is null ? here : here.Toward(Next.Place, stride);
    }
}

/// <summary>What an agent's step has changed.</summary>
internal enum Stepped : byte
{
    None,
    Moved,
    Turned,
}
