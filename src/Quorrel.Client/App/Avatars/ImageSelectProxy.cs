namespace Quorrel.Client.App.Avatars;

/// <summary>Passes the image chooser's answer on to the script of its object.</summary>
[Exposed]
public sealed class ImageSelectProxy : Component
{
    public void OnReceiveImagePath(string? path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            Get<LuaBehaviourBase>()?.CallMethod(nameof(OnReceiveImagePath), path);
        }
    }
}
