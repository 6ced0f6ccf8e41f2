/*
 * Hands out monsters and their models, reusing put-back ones before building new ones from
 * templates. The spawner calls a Get method, which tries a shelf and falls back on a Create
 * method; its Recycle counterpart puts the object back under the name it was taken by. Awake must
 * have run before others reach the manager through the shared instance.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.March.MeshFrames;
using Quorrel.Client.TD.Field;
using Quorrel.Engine.Animation;

namespace Quorrel.Client.TD.Monsters;

/// <summary>The pools of monsters, and of the models that the scripts hang on them.</summary>
public sealed class TDCacheManager : Component
{
    /// <summary>Each animated model is drawn with a copy of this, which keeps the model's own texture.</summary>
    [Exposed]
    public Material? meshFlashMat;

    /// <summary>All agents come from one template, so they share one shelf.</summary>
    private const string AgentShelf = "";

    private readonly Shelves<TDMonsterMoveAgent> _moveAgents = new("TDMonstersMoveAgents");
    private readonly Shelves<MeshFramePlayer> _framePlayers = new("TDMonstersFramePlayers");
    private readonly Shelves<Animator> _animators = new("TDMonsterAnimators");

    [Exposed]
    public static TDCacheManager? Instance => Singleton<TDCacheManager>.Instance;

    /// <summary>
    /// For callers that cannot go on without the pools; MapChanged uses Instance instead and does
    /// nothing when there is no manager.
    /// </summary>
    internal static TDCacheManager Required =>
        Instance ?? throw new InvalidOperationException("The scene has no TDCacheManager.");

    /// <summary>Destroys every monster and model, pooled or not.</summary>
    [Exposed]
    public static void MapChanged() => Instance?.DestroyAll();

    /// <summary>
    /// A pooled agent comes back inactive and at its old place, so the caller has to place it and
    /// then activate it.
    /// </summary>
    public TDMonsterMoveAgent GetMoveAgent() => _moveAgents.Take(AgentShelf) ?? CreateMoveAgent();

    public void RecycleMoveAgent(TDMonsterMoveAgent agent)
    {
        // Stopped before Put deactivates it, so that it is stored with no path and zero speeds.
        agent.Stop();
        _moveAgents.Put(AgentShelf, agent);
    }

    public MeshFramePlayer GetFramePlayer(string name) => _framePlayers.Take(name) ?? Create<MeshFramePlayer>(name);

    /// <summary>
    /// The object's name is its shelf's key, so it must not be renamed while in use; Put throws if
    /// nothing was ever taken by that name.
    /// </summary>
    public void RecycleFramePlayer(MeshFramePlayer player) => _framePlayers.Put(player.Name, player);

    public Animator GetAnimator(string name) => _animators.Take(name) ?? CreateAnimator(name);

    public void RecycleAnimator(Animator animator) => _animators.Put(animator.Name, animator);

    protected override void Awake() => Singleton<TDCacheManager>.Instance = this;

    protected override void OnDestroy() => DestroyAll();

    private static T Create<T>(string name)
        where T : Component
    {
        if (BundleManager.Instance.GetAsset<SceneObject>(name) is not { } template || template.Get<T>() is null)
        {
            throw new ArgumentException($"\"{name}\" is not a template with a {typeof(T).Name}.");
        }

        var instance = template.Instantiate();
        // Gives the instance the exact key that the Recycle methods look up later.
        instance.Name = name;
        return instance.Get<T>()!;
    }

    private TDMonsterMoveAgent CreateMoveAgent()
    {
        var template = TDResManager.Instance.monterMoveAgentPrefab.SceneObject;
        // Made under the pool's home, where the spawner leaves it, so DestroyAll also reaches
        // monsters that are still walking, with the models they wear.
        return template.Instantiate(_moveAgents.Home).Get<TDMonsterMoveAgent>()!;
    }

    private Animator CreateAnimator(string name)
    {
        var animator = Create<Animator>(name);
        if (meshFlashMat is not null && animator.GetInChildren<Renderer>(includeInactive: true) is { } renderer)
        {
            // Read before the material is replaced, or the model's own texture would be lost.
            var texture = renderer.Material?.MainTexture;
            renderer.Material = meshFlashMat;
            renderer.OwnMaterial.MainTexture = texture;
        }

        return animator;
    }

    private void DestroyAll()
    {
        _moveAgents.DestroyAll();
        _framePlayers.DestroyAll();
        _animators.DestroyAll();
    }
}
