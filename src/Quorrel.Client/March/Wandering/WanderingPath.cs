namespace Quorrel.Client.March.Wandering;

/// <summary>
/// Lets walkers stroll back and forth along waypoints; or, with <see cref="Cam"/> set, flies that object along them
/// once, looking at the world's origin.
/// </summary>
[ExposedAll]
public sealed partial class WanderingPath : Component
{
    private const float UnseenScale = 0.01f;

    /// <summary>At least three for walkers, and two for a flight.</summary>
    public SceneObject[] WayPoints = [];

    /// <summary>What the walkers are copies of. With none nothing happens, not even a flight.</summary>
    public SceneObject[] AgentTemplates = [];

    /// <summary>The walkers' parent.</summary>
    public Transform? AgentGroupTrans;

    /// <summary>The number of walkers. A flight needs at least 1, and is the same for any more.</summary>
    public int AgentCount = 10;

    public float AgentMinMovingDuration = 5;
    public float AgentMaxMovingDuration = 15;
    public float AgentIdleDuraton = 5;

    /// <summary>Units a second.</summary>
    public float WalkingSpeed = 1;

    /// <summary>Degrees a second.</summary>
    public float RotateSpeed = 100;

    public SceneObject? Cam;

    /// <summary>The object whose script's "OnCameraAnimationFinish" is called at the end of the flight.</summary>
    public SceneObject? CityController;

    private readonly List<AgentMeta> agents = [];
    private bool isInitialized;
    private bool bCameraFocusAgent;

    /// <summary>Spawns the walkers or starts the flight, unless that has been done.</summary>
    public void InitWalkers()
    {
        if (isInitialized || AgentTemplates.Length == 0)
        {
            return;
        }

        StopWalkers();
        bCameraFocusAgent = Cam.Exists();
        int needed = bCameraFocusAgent ? 2 : 3;
        if (WayPoints.Length < needed)
        {
            throw new InvalidOperationException($"{this} needs at least {needed} waypoints.");
        }

        isInitialized = true;

        // Several agents would pull the one camera back and forth at a waypoint for ever.
        int wanted = bCameraFocusAgent ? Math.Min(AgentCount, 1) : AgentCount;
        for (int count = 0; count < wanted; count++)
        {
            agents.Add(bCameraFocusAgent ? new AgentMeta(this, Cam!, section: 0, direction: 1) : CreateWalker());
            StartRoutine(agents[^1].Walk());
        }
    }

    /// <summary>Removes the walkers, or leaves the camera where it is.</summary>
    public void StopWalkers()
    {
        StopAllRoutines();
        if (!bCameraFocusAgent)
        {
            agents.ForEach(agent => agent.Body.OrNull()?.Destroy());
        }

        agents.Clear();
        isInitialized = false;
    }

    protected override void OnEnable() => InitWalkers();

    protected override void Start()
    {
        if (Application.ShowsDrawingAids)
        {
            WayPointAid.Show(this);
        }

        InitWalkers();
    }

    protected override void OnDisable() => StopWalkers();

    private AgentMeta CreateWalker()
    {
        SceneObject body = AgentTemplates[MathUtils.Random(AgentTemplates.Length)].Instantiate(AgentGroupTrans);
        float naturalScale = body.Transform.LocalScale.X;
        body.Transform.LocalScale = new Vector3(UnseenScale);
        int section = 1 + MathUtils.Random(WayPoints.Length - 2);
        return new AgentMeta(this, body, section, direction: MathUtils.RandomBool() ? 1 : -1, naturalScale);
    }

    private void FinishFlight(Transform camera)
    {
        camera.LookAt(Vector3.Zero);
        LuaBehaviourBase script = CityController.OrNull()?.Get<LuaBehaviourBase>()
            ?? throw new InvalidOperationException($"{this} has no {nameof(CityController)} with a script.");
        script.CallMethod("OnCameraAnimationFinish");
    }
}
