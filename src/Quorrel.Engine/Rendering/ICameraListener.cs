namespace Quorrel.Engine.Rendering;

/// <summary>A component that is told, while enabled, when the camera on its object draws.</summary>
public interface ICameraListener
{
    void OnPreCull()
    {
    }

    /// <summary>Called before the camera clears. Other cameras may be rendered from here.</summary>
    void OnPreRender()
    {
    }

    /// <summary>Called after the scene is drawn and before the image effects.</summary>
    void OnPostRender()
    {
    }
}
