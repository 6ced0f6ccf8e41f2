using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.App.Platform;

/// <summary>Local notices, which this platform leaves to its own notice service, and that service's token.</summary>
public sealed class NotificationManager
{
    public const string androidNotifyClass = PlatformClasses.DesktopNotifyBridge;
    public const string androidNotifyMethod = "activeNotification";

    private const string NotifyBridge = PlatformClasses.NotifyBridge;

    public static NotificationManager Instance => Runtime.Local<NotificationManager>();

    /// <summary>Does nothing on this platform.</summary>
    public static void NotificationMessage(string message, string url, DateTime time, bool repeatsDaily, int id)
    {
    }

    /// <summary>Does nothing on this platform.</summary>
    public static void CleanNotification()
    {
    }

    /// <summary>Asks the notice service for its token, which becomes a global of the scripts.</summary>
    public void Initialize()
    {
        using IAndroidObject bridge = AndroidBridge.Current.NewObject(NotifyBridge);
        bridge.Call(
            "InitNotify", new ListenerAdapter(token => LuaManager.Instance.AddGlobalValue("CnNotifyToken", token)));
    }

    /// <summary>One local notice as the platform takes it.</summary>
    public sealed class JsonObject
    {
        public int id;
        public bool day;
        public string? con;
        public int tm;
        public string? url;
    }
}
