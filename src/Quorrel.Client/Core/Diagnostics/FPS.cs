namespace Quorrel.Client.Core.Diagnostics;

/// <summary>
/// The settings and counters of a frame-rate display that scenes may carry. It measures and draws nothing.
/// </summary>
public sealed class FPS : Component
{
    public const float updateInterval = 0.5f;

    public float lastInterval;
    public float fps;
    public int frames;
    public Texture? texture;
    public string prefix = "";

    protected override void Start()
    {
        lastInterval = Time.RealNow;
        frames = 0;
    }

    protected override void OnDestroy()
    {
        texture?.Destroy();
        texture = null;
    }
}
