using Quorrel.Engine.Device.Android;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Desktop.Platform;

/// <summary>The desktop's answers for the platform classes that the client calls by name.</summary>
public static class DesktopPlatform
{
    /// <summary>Makes the stand-ins, and a picture chooser, the running engine's bridge.</summary>
    /// <param name="showsDialogs">Whether a player is there to answer the system's dialogs.</param>
    public static void Install(bool showsDialogs = false)
    {
        HostedAndroidBridge bridge = StandInPlatform.CreateBridge();
        bridge[PlatformClasses.ImageBridge] = new ImageChooser(showsDialogs);
        AndroidBridge.Current = bridge;
    }
}
