namespace Quorrel.Client.March.MeshFrames;

/// <summary>Plays a clip by giving a renderer one whole mesh after another: the cheapest way to move a crowd.</summary>
public sealed class MeshFramePlayer : Component
{
    /// <summary>What shows the meshes; by default the object's own renderer.</summary>
    public MeshRenderer? _meshFilter;

    public string _modelName = "";

    private readonly Dictionary<uint, FrameCallbacks> callbacksByClip = [];
    private MeshAnimationFrameResource? model;

    // Only while the player is not ticked; its manager holds it meanwhile, with the other players'.
    private FramePlayback own = FramePlayback.Initial;
    private MeshFramePlayerManager? ticker;

    /// <summary>Where the manager keeps the player's playback, while it ticks the player.</summary>
    internal int TickerSlot { get; set; }

    private ref FramePlayback Playback => ref ticker is null ? ref own : ref ticker.PlaybackAt(TickerSlot);

    /// <summary>
    /// Starts a clip at normal speed. It makes the callbacks that the clip has by now, if it has any.
    /// </summary>
    [Exposed]
    public void Play(string name, bool randomStart = false)
    {
        ref FramePlayback playback = ref Playback;
        playback.Clip = model?.GetAnimation(name);
        if (playback.Clip is not { } clip)
        {
            Log.Error("Can't Find FrameData : " + name);
            return;
        }

        (playback.IsStopped, playback.IsPaused, playback.Speed) = (false, false, 1);
        playback.CurrentFrame = FramePlayback.NoFrame;
        playback.ElapsedTime = randomStart ? MathUtils.Random(clip.Duration) : 0;
        playback.ClipCallbacks = callbacksByClip.GetValueOrDefault(clip.AnimationID);
        playback.ClipCallbacks?.NewLoop();
    }

    [Exposed]
    public void SetLoop(bool loop) => Playback.IsLoop = loop;

    /// <summary>The speed must not be negative.</summary>
    [Exposed]
    public void SetSpeed(float speed) => Playback.Speed = speed;

    [Exposed]
    public float GetSpeed() => Playback.Speed;

    [Exposed]
    public void Stop() => Playback.IsStopped = true;

    [Exposed]
    public void Pause() => Playback.IsPaused = true;

    [Exposed]
    public void Resume() => Playback.IsPaused = false;

    /// <summary>
    /// Asks for a call when a clip has played so far, from 0 to 1. From its second loop on, a clip makes all its
    /// calls as it wraps round. Disabling the player drops them.
    /// </summary>
    [Exposed]
    public void RegisterCallback(string name, float progress, FrameCallbacks.CallBack callback)
    {
        MeshAnimationFrames named = Require(name);
        if (!callbacksByClip.TryGetValue(named.AnimationID, out FrameCallbacks? callbacks))
        {
            callbacksByClip[named.AnimationID] = callbacks = new FrameCallbacks();
        }

        callbacks.AddCallback((int)MathF.Floor(named.Length * progress), callback);
    }

    [Exposed]
    public void UnRegisterCallback(string name, FrameCallbacks.CallBack callback) =>
        callbacksByClip.GetValueOrDefault(Require(name).AnimationID)?.RemoveCallback(callback);

    /// <summary>Shows the frame that the clip has come to, and makes the calls due by the frame reached.</summary>
    internal void Show(Mesh frame, FrameCallbacks? callbacks, int reached)
    {
        _meshFilter?.Mesh = frame;
        callbacks?.TryCall(reached);
    }

    /// <summary>Takes the playback back from a manager that goes.</summary>
    internal void Unticked(in FramePlayback playback) => (own, ticker) = (playback, null);

    protected override void Awake()
    {
        _meshFilter ??= Get<MeshRenderer>();
        model = MeshFramePlayerManager.Required.GetModelData(_modelName);
        if (model is null)
        {
            Log.Error("Can't Find Model : " + _modelName);
        }
    }

    protected override void OnEnable()
    {
        if (model is not null)
        {
            ticker = MeshFramePlayerManager.Required;
            TickerSlot = ticker.Tick(this, own);
        }
    }

    protected override void OnDisable()
    {
        if (ticker is not null)
        {
            own = ticker.Untick(TickerSlot);
            ticker = null;
        }

        callbacksByClip.Clear();
    }

    private MeshAnimationFrames Require(string name) => model?.GetAnimation(name)
        ?? throw new ArgumentException($"The model \"{_modelName}\" has no clip \"{name}\".");
}
