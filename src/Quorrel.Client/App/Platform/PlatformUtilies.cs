namespace Quorrel.Client.App.Platform;

/// <summary>Services of the device's platform.</summary>
public static partial class PlatformUtilies
{
    /// <summary>The version name of the installed package.</summary>
    [Exposed]
    public static string? GetBuildVersion() =>
        AndroidBridge.Call<string>(BaseDefine.DeviceUtils, "GetVersionName");
}
