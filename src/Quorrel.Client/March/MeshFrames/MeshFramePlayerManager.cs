using Quorrel.Client.Assets;
using Quorrel.Engine.Collections;

namespace Quorrel.Client.March.MeshFrames;

/// <summary>
/// Ticks all mesh-frame players, at a lower rate if asked to, and keeps their models. Content must bring one before
/// the first player is made.
/// </summary>
/// <remarks>
/// The players' playbacks lie side by side in one array, which each tick walks in order; a player itself is touched
/// only when its frame changes. A player that leaves leaves a hole, so that leaving is safe in the middle of a tick.
/// </remarks>
public sealed class MeshFramePlayerManager : Component
{
    private const int UsualFrameRate = 20;
    private const int FullFrameRate = 60;

    private readonly Dictionary<string, MeshAnimationFrameResource> models = [];
    private float timePassed;
    private readonly StateRoster<MeshFramePlayer, FramePlayback> players =
        new((player, slot) => player.TickerSlot = slot);

    /// <summary>Raised with the seconds since it last was.</summary>
    public event Action<float>? OnPlayerUpdate;

    /// <summary>The manager that woke last.</summary>
    public static MeshFramePlayerManager? Instance => Shared.Instance.OrNull();

    /// <summary>Whether the players move on only <see cref="FrameRate"/> times a second.</summary>
    [Exposed]
    public static bool LimitFrameRate
    {
        get => Shared.LimitFrameRate;
        set => Shared.LimitFrameRate = value;
    }

    /// <summary>From 1 to 59; other values are ignored.</summary>
    [Exposed]
    public static int FrameRate
    {
        get => Shared.FrameRate;
        set
        {
            if (value == Shared.FrameRate)
            {
                Logger.LogWarning("[MeshFramePlayerManager]No need to update frame rate.");
            }
            else if (value is > 0 and < FullFrameRate)
            {
                Shared.FrameRate = value;
            }
        }
    }

    internal static MeshFramePlayerManager Required =>
        Instance ?? throw new InvalidOperationException($"There is no {nameof(MeshFramePlayerManager)} in the scene.");

    private static Settings Shared => Runtime.Local<Settings>();

    public static void RegistUpdate(Action<float> callback)
    {
        UnRegistUpdate(callback);
        Required.OnPlayerUpdate += callback;
    }

    public static void UnRegistUpdate(Action<float> callback) => Instance?.OnPlayerUpdate -= callback;

    /// <inheritdoc cref="CheckModelData"/>
    public MeshAnimationFrameResource? GetModelData(string modelName) => CheckModelData(modelName);

    /// <summary>A model's clips, loaded once. A model that is not there is looked for again the next time.</summary>
    public MeshAnimationFrameResource? CheckModelData(string modelName)
    {
        if (models.GetValueOrDefault(modelName).OrNull() is { } cached)
        {
            return cached;
        }

        var loaded = ResManager.Instance?.GetAsset<MeshAnimationFrameResource>(modelName + ".asset");
        return loaded is null ? null : models[modelName] = loaded;
    }

    /// <summary>The playback of the player in a slot; valid until a player joins.</summary>
    internal ref FramePlayback PlaybackAt(int slot) => ref players.StateAt(slot);

    /// <summary>Ticks a player from now on, with its playback so far.</summary>
    /// <returns>The player's slot.</returns>
    internal int Tick(MeshFramePlayer player, in FramePlayback playback) => players.Add(player, playback);

    /// <summary>Stops ticking the player in a slot, and gives back its playback.</summary>
    internal FramePlayback Untick(int slot) => players.Vacate(slot);

    protected override void Awake() => Shared.Instance = this;

    protected override void Start() => KeepAcrossScenes();

    protected override void Update()
    {
        if (OnPlayerUpdate is null && players.IsEmpty)
        {
            return;
        }

        timePassed += Time.DeltaTime;
        if (!LimitFrameRate || timePassed >= 1f / FrameRate)
        {
            AdvancePlayers(timePassed);
            Guarded.Call(OnPlayerUpdate, timePassed);
            timePassed = 0;
        }
    }

    /// <summary>The players go on without their manager, as they came, until they are enabled again.</summary>
    protected override void OnDestroy()
    {
        for (int slot = 0; slot < players.Count; slot++)
        {
            players.MemberAt(slot)?.Unticked(players.StateAt(slot));
        }

        players.Clear();
    }

    private void AdvancePlayers(float seconds)
    {
        // Only once they are a good share, so that a player that leaves moves few others.
        if (players.HasManyHoles)
        {
            players.CloseHoles();
        }

        // Whoever joins during the tick waits for the next one; whoever leaves is skipped.
        int end = players.Count;
        int next = 0;
        while (next < end)
        {
            try
            {
                while (next < end)
                {
                    int slot = next++;
                    if (players.MemberAt(slot) is { } player && players.StateAt(slot).Advance(seconds) is int reached)
                    {
                        ref FramePlayback playback = ref players.StateAt(slot);
                        player.Show(playback.Clip!.GetMesh(playback.CurrentFrame), playback.ClipCallbacks, reached);
                    }
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>The manager and the frame rate of the running engine.</summary>
    private sealed class Settings
    {
        public MeshFramePlayerManager? Instance { get; set; }

        public bool LimitFrameRate { get; set; }

        public int FrameRate { get; set; } = UsualFrameRate;
    }
}
