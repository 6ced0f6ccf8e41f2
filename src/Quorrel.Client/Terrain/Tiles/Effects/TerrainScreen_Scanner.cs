using Quorrel.Client.UI.Effects;

namespace Quorrel.Client.Terrain.Tiles.Effects;

/// <summary>A ring that sweeps outward from a map point, over and over until it is hidden.</summary>
public sealed class TerrainScreen_Scanner : ScreenDepthEffect
{
    private const float SweepSeconds = 1.5f;
    private const float MinSpeed = 1;
    private const float MaxSpeed = 2.8f;
    private const float Overshoot = 0.1f;

    private float scanDistance;
    private float scanRange;
    private float scanSpeed = MinSpeed;

    /// <summary>Starts a green ring from the centre.</summary>
    [Exposed]
    public void Show()
    {
        Enabled = true;
        SetDistance(0);
        SetColor(new Color(0, 1, 0, 1));
    }

    [Exposed]
    public void Hide() => Enabled = false;

    [Exposed]
    public void SetColor(Color color) => mat?.SetColor("_LeadColor", color);

    /// <summary>Sets how far the ring sweeps, and from which map point.</summary>
    [Exposed]
    public void SetScanData(float range, float x, float z)
    {
        scanRange = range;
        scanSpeed = Math.Clamp(range / SweepSeconds, MinSpeed, MaxSpeed);
        mat?.SetFloat("_ScanX", x);
        mat?.SetFloat("_ScanZ", z);
    }

    protected override void Update()
    {
        var distance = scanDistance + (Time.DeltaTime * scanSpeed);
        SetDistance(distance > scanRange + Overshoot ? 0 : distance);
    }

    private void SetDistance(float distance)
    {
        scanDistance = distance;
        mat?.SetFloat("_ScanRange", distance);
    }
}
