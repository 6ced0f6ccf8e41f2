namespace Quorrel.Engine.Rendering;

/// <summary>A component that, while enabled, reworks the picture of the camera on its object.</summary>
public interface IImageEffect
{
    /// <summary>Must fill the destination. Effects are chained in the order of the object's components.</summary>
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
