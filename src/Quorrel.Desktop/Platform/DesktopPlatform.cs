namespace Quorrel.Desktop.Platform;

/// <summary>The desktop's answers for the platform classes that the client calls by name.</summary>
public static class DesktopPlatform
{
    /// <summary>Makes them the running engine's bridge.</summary>
    public static void Install() => AndroidBridge.Current = new HostedAndroidBridge
    {
        ["com.vellmar.device.DeviceUtils"] = new DeviceUtils(),
        ["com.vellmar.Reader"] = new PackageReader(),
    };
}
