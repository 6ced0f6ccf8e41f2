using Quorrel.Client.UI.Effects;

namespace Quorrel.Client.TD.Field;

/// <summary>A ring that grows from a tower out to its range, and stays there until it is hidden.</summary>
public sealed class TDScreenEffect_TowerRange : ScreenDepthEffect
{
    /// <summary>World units a second.</summary>
    [Exposed]
    public float speed = 8;

    private float scanDistance;
    private float scanRange;

    [Exposed]
    public void Show(float range, Vector3 centerPosition)
    {
        Enabled = true;
        scanRange = range;
        SetRadius(0);
        mat?.SetVector("_CenterPos", new Vector4(centerPosition, 0));
    }

    [Exposed]
    public void Hide() => Enabled = false;

    [Exposed]
    public void SetColor(Color color) => mat?.SetColor("_LeadColor", color);

    protected override void Update()
    {
        if (scanDistance < scanRange)
        {
            SetRadius(Math.Min(scanDistance + (speed * Time.DeltaTime), scanRange));
        }
    }

    private void SetRadius(float radius)
    {
        scanDistance = radius;
        mat?.SetFloat("_ScanRange", radius);
    }
}
