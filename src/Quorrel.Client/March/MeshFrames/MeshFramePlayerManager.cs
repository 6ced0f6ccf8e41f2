using Quorrel.Client.Assets;

namespace Quorrel.Client.March.MeshFrames;

/// <summary>
/// Ticks all mesh-frame players, at a lower rate if asked to, and keeps their models. Content must bring one before
/// the first player is made.
/// </summary>
public sealed class MeshFramePlayerManager : Component
{
    private const int UsualFrameRate = 20;
    private const int FullFrameRate = 60;

    private readonly Dictionary<string, MeshAnimationFrameResource> models = [];
    private float timePassed;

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

    protected override void Awake() => Shared.Instance = this;

    protected override void Start() => KeepAcrossScenes();

    protected override void Update()
    {
        if (OnPlayerUpdate is null)
        {
            return;
        }

        timePassed += Time.DeltaTime;
        if (!LimitFrameRate || timePassed >= 1f / FrameRate)
        {
            Guarded.Call(OnPlayerUpdate, timePassed);
            timePassed = 0;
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
