using Quorrel.Engine.Device.Android;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>The stand-ins' answers for the platform classes that the client calls by name.</summary>
public static class StandInPlatform
{
    /// <summary>
    /// A bridge on which each platform class has its stand-in, but the image chooser: choosing a picture needs a
    /// window, which the host adds.
    /// </summary>
    public static HostedAndroidBridge CreateBridge() => new()
    {
        [PlatformClasses.DeviceUtils] = new DeviceUtils(),
        [PlatformClasses.Reader] = new PackageReader(),
        [PlatformClasses.Utility] = new PlatformUtility(),
        [PlatformClasses.GoogleBridge] = new StandInStore(),
        [PlatformClasses.GooglePlusBridge] = new StandInGameService(),
        [PlatformClasses.AdWordsTracker] = new StandInConversionTracker(),
        [PlatformClasses.NotifyBridge] = new StandInNotifyBridge(),
    };
}
