using Quorrel.Client.March.MeshFrames;
using Quorrel.Client.TD.Field;
using Quorrel.Engine.Animation;
using Quorrel.Engine.Navigation;

namespace Quorrel.Client.TD.Monsters;

/// <summary>Puts monsters at the entrances of the current level, dresses them and takes them back.</summary>
public sealed class TDMonsterSpawner
{
    /// <summary>How far from an entrance the road may lie.</summary>
    private const float SampleDistance = 20;

    /// <summary>Less the monster's type, this is its priority: monsters make way for a boss.</summary>
    private const int LastPriority = 99;

    private readonly List<TDMonsterMoveAgent> _notCachedAgents = [];
    private TDMapArea[] _starts = [];
    private int[] _agentIDs = [];
    private Vector3 _destination;

    [Exposed]
    public static TDMonsterSpawner Instance => Runtime.Local<TDMonsterSpawner>();

    /// <summary>Three numbers for each entrance: its number from 1, its x and its z.</summary>
    [Exposed]
    public float[] StartPosesForLua =>
    [
        .. _starts.Select(area => area.Transform.Position).SelectMany((at, index) => new[] { index + 1, at.X, at.Z }),
    ];

    /// <summary>Takes back the monsters of the previous level, and readies the spawner for a new one.</summary>
    /// <param name="starts">The entrances.</param>
    /// <param name="destination">The goal.</param>
    /// <param name="ids">The agent type of normal monsters, then that of bosses.</param>
    public static void Init(TDMapArea[] starts, Vector3 destination, int[] ids)
    {
        var spawner = Instance;
        spawner.RecycleAll();
        (spawner._starts, spawner._destination, spawner._agentIDs) = ([.. starts], destination, [.. ids]);
    }

    /// <summary>A monster at an entrance, which stands until <see cref="TDMonsterMoveAgent.StartMove"/>.</summary>
    /// <param name="moveSpeed">World units a second.</param>
    /// <param name="rotateSpeed">Degrees a second.</param>
    /// <param name="radius">The room that it wants among other monsters.</param>
    /// <param name="monsterType">1 for a normal monster, 2 for a boss.</param>
    /// <param name="startIndex">The entrance, from 1; beyond the last one, the first is taken.</param>
    [Exposed]
    public TDMonsterMoveAgent Spawn(float moveSpeed, float rotateSpeed, float radius, int monsterType, int startIndex)
    {
        // Settled before an agent is taken, so that a wrong argument costs the pool none.
        var point = EntranceAt(startIndex).RandomPos;
        var agentType = AgentTypeOf(monsterType);

        var monster = TDCacheManager.Required.GetMoveAgent();
        monster.Place(NavigationWorld.NearestPoint(point, SampleDistance, agentType) ?? point, _destination);
        monster.Agent.AgentType = agentType;
        monster.MoveSpeed = moveSpeed;
        monster.RotateSpeed = rotateSpeed;
        monster.Radius = radius;
        monster.Priority = LastPriority - monsterType;
        monster.SceneObject.SetActive(true);
        _notCachedAgents.Add(monster);
        return monster;
    }

    /// <summary>Hangs a pooled mesh-frame model, of the named template, on a monster.</summary>
    [Exposed]
    public MeshFramePlayer AddPlayer(SceneObject agentObject, string name, float scale) =>
        Attach(TDCacheManager.Required.GetFramePlayer(name), agentObject, scale);

    /// <summary>Hangs a pooled animated model, of the named template, on a monster.</summary>
    [Exposed]
    public Animator AddAnimator(SceneObject agentObject, string name, float scale) =>
        Attach(TDCacheManager.Required.GetAnimator(name), agentObject, scale);

    [Exposed]
    public void AddMeshFramePlayer(SceneObject agentObject) => agentObject.Add<MeshFramePlayer>();

    /// <summary>Returns a monster and its models to their pools.</summary>
    [Exposed]
    public void RecycleAgent(TDMonsterMoveAgent agent)
    {
        var cache = TDCacheManager.Required;
        if (agent.GetInChildren<MeshFramePlayer>(includeInactive: true) is { } player)
        {
            cache.RecycleFramePlayer(player);
        }

        if (agent.GetInChildren<Animator>(includeInactive: true) is { } animator)
        {
            cache.RecycleAnimator(animator);
        }

        cache.RecycleMoveAgent(agent);

        // Struck off last: a monster whose model the pools refused still walks, and the next level takes it back.
        _notCachedAgents.Remove(agent);
    }

    [Exposed]
    public void TestPrint() => Log.Info("test print");

    private static T Attach<T>(T visual, SceneObject agentObject, float scale)
        where T : Component
    {
        visual.SceneObject.SetActive(true);
        visual.Transform.SetParent(agentObject.Transform);
        visual.Transform.LocalRotation = Quaternion.Identity;
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Transform.LocalScale = new Vector3(scale);
        return visual;
    }

    private TDMapArea EntranceAt(int startIndex)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(startIndex, 1);
        return _starts.ElementAtOrDefault(startIndex - 1) ?? _starts.FirstOrDefault()
            ?? throw new InvalidOperationException("No level with an entrance is loaded.");
    }

    private int AgentTypeOf(int monsterType)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(monsterType, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(monsterType, _agentIDs.Length);
        return _agentIDs[monsterType - 1];
    }

    private void RecycleAll()
    {
        _notCachedAgents.FindAll(agent => agent.IsAlive).ForEach(RecycleForNextLevel);
        _notCachedAgents.Clear();
    }

    // One refused model must not keep a level from loading: its monster goes back to the pool with it on.
    private void RecycleForNextLevel(TDMonsterMoveAgent agent)
    {
        try
        {
            RecycleAgent(agent);
        }
        catch (InvalidOperationException refused)
        {
            Log.Error($"A monster of the last level is put away as it is: {refused.Message}");
            TDCacheManager.Required.RecycleMoveAgent(agent);
        }
    }
}
