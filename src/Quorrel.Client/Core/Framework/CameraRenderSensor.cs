namespace Quorrel;

/// <summary>Tells a script when the camera on its object culls and draws.</summary>
public sealed class CameraRenderSensor : LuaBehaviourBase, ICameraListener
{
    public void OnPreCull() => CallMethod("OnPreCull");

    public void OnPreRender() => CallMethod("OnPreRender");

    public void OnPostRender() => CallMethod("OnPostRender");
}
