namespace Quorrel.Client.March.MeshFrames;

/// <summary>Plays a clip by giving a renderer one whole mesh after another: the cheapest way to move a crowd.</summary>
public sealed class MeshFramePlayer : Component
{
    private const int NoFrame = -1;

    /// <summary>What shows the meshes; by default the object's own renderer.</summary>
    public MeshRenderer? _meshFilter;

    public string _modelName = "";

    private readonly Dictionary<uint, FrameCallbacks> callbacksByClip = [];
    private MeshAnimationFrameResource? model;
    private MeshAnimationFrames? clip;
    private FrameCallbacks? clipCallbacks;
    private int currentFrame = NoFrame;
    private float elapsedTime;
    private float speed = 1;
    private bool isLoop;
    private bool isStopped;
    private bool isPaused;

    /// <summary>
    /// Starts a clip at normal speed. It makes the callbacks that the clip has by now, if it has any.
    /// </summary>
    [Exposed]
    public void Play(string name, bool randomStart = false)
    {
        clip = model?.GetAnimation(name);
        if (clip is null)
        {
            Log.Error("Can't Find FrameData : " + name);
            return;
        }

        (isStopped, isPaused, speed, currentFrame) = (false, false, 1, NoFrame);
        elapsedTime = randomStart ? MathUtils.Random(clip.Duration) : 0;
        clipCallbacks = callbacksByClip.GetValueOrDefault(clip.AnimationID);
        clipCallbacks?.NewLoop();
    }

    [Exposed]
    public void SetLoop(bool loop) => isLoop = loop;

    /// <summary>The speed must not be negative.</summary>
    [Exposed]
    public void SetSpeed(float speed) => this.speed = speed;

    [Exposed]
    public float GetSpeed() => speed;

    [Exposed]
    public void Stop() => isStopped = true;

    [Exposed]
    public void Pause() => isPaused = true;

    [Exposed]
    public void Resume() => isPaused = false;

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
            MeshFramePlayerManager.RegistUpdate(Advance);
        }
    }

    protected override void OnDisable()
    {
        MeshFramePlayerManager.UnRegistUpdate(Advance);
        callbacksByClip.Clear();
    }

    private MeshAnimationFrames Require(string name) => model?.GetAnimation(name)
        ?? throw new ArgumentException($"The model \"{_modelName}\" has no clip \"{name}\".");

    private void Advance(float seconds)
    {
        // Another player's callback may have put this one away earlier in the same tick.
        if (clip is null || isStopped || isPaused || !IsActiveAndEnabled)
        {
            return;
        }

        elapsedTime += speed * seconds;
        int reached = (int)(elapsedTime / clip.PerFrameDuration);
        if (reached != currentFrame)
        {
            currentFrame = reached < clip.Length ? reached : PassEnd(clip);
            _meshFilter?.Mesh = clip.GetMesh(currentFrame);
            clipCallbacks?.TryCall(reached);
        }
    }

    /// <returns>The frame to show.</returns>
    private int PassEnd(MeshAnimationFrames ended)
    {
        if (!isLoop)
        {
            isStopped = true;
            return ended.Length - 1;
        }

        elapsedTime -= ended.Duration;
        clipCallbacks?.NewLoop();
        return 0;
    }
}
