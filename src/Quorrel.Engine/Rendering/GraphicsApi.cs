namespace Quorrel.Engine.Rendering;

/// <summary>The interface through which a graphics device speaks to the hardware.</summary>
public enum GraphicsApi
{
    /// <summary>Nothing is drawn.</summary>
    None,
    OpenGL,
    Metal,
    Direct3D9,
    Direct3D11,
    Direct3D12,
}
