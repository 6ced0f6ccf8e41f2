namespace Quorrel.Engine.Device.Android;

/// <summary>
/// The names of the maker's platform classes, for the client that calls them and for the stand-ins that answer in
/// their place.
/// </summary>
public static class PlatformClasses
{
    public const string DeviceUtils = "com.vellmar.device.DeviceUtils";
    public const string Reader = "com.vellmar.Reader";
    public const string ImageBridge = "com.vellmar.image.ImageBridge";
    public const string Utility = "com.vellmar.platform.Utility";
    public const string GoogleBridge = "com.vellmar.GoogleBridge";
    public const string GooglePlusBridge = "com.vellmar.GooglePlusBridge";
    public const string AdWordsTracker = "com.vellmar.googleplatform.GoogleAdWordsTracker";
    public const string GoogleConnector = "com.vellmar.googleplatform.GoogleConnector";
    public const string NotifyBridge = "com.vellmar.slgnotify.NotifyBridge";
    public const string NotifyCallbackListener = "com.vellmar.slgnotify.CallbackListener";
    public const string DesktopNotifyBridge = "com.vellmar.desktopnotify.NotifyBridge";

    /// <summary>The package that the platform's classes report as the application's.</summary>
    public const string PackageName = "com.vellmar.quorrel";
}
