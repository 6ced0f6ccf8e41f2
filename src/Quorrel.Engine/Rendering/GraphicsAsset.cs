namespace Quorrel.Engine.Rendering;

/// <summary>An asset of which the graphics device keeps a copy, freed when the asset is destroyed.</summary>
public abstract class GraphicsAsset : Asset
{
    /// <summary>The device's copy, which only the device makes and reads.</summary>
    public IDisposable? DeviceCopy { get; set; }

    protected override void OnDestroy() => FreeDeviceCopy();

    private protected void FreeDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
