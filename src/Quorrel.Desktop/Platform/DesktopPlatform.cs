using Quorrel.Engine.Device.Android;

namespace Quorrel.Desktop.Platform;

/// <summary>The desktop's answers for the platform classes that the client calls by name.</summary>
public static class DesktopPlatform
{
    /// <summary>Makes them the running engine's bridge.</summary>
    /// <param name="showsDialogs">Whether a player is there to answer the system's dialogs.</param>
    public static void Install(bool showsDialogs = false) => AndroidBridge.Current = new HostedAndroidBridge
    {
        ["com.vellmar.device.DeviceUtils"] = new DeviceUtils(),
        ["com.vellmar.Reader"] = new PackageReader(),
        ["com.vellmar.image.ImageBridge"] = new ImageChooser(showsDialogs),
        ["com.vellmar.platform.Utility"] = new PlatformUtility(),
        ["com.vellmar.GoogleBridge"] = new StandInStore(),
        ["com.vellmar.GooglePlusBridge"] = new StandInGameService(),
        ["com.vellmar.googleplatform.GoogleAdWordsTracker"] = new StandInConversionTracker(),
        ["com.vellmar.slgnotify.NotifyBridge"] = new StandInNotifyBridge(),
    };
}
