/*
 * Ties push registration and the offline notice to the life of the game. Start checks the push
 * services, and Register then asks for a token, which is kept per running engine. Pausing or
 * quitting schedules the notice, while Awake and each return to the foreground clear it again. The
 * flag notifyStart keeps repeated pauses from scheduling it more than once.
 */
using Quorrel.Client.App.Social;
using Quorrel.Client.Session;
using Quorrel.Engine.Device.Android;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Client.App.Platform;

/// <summary>Registers for push messages, and schedules the offline notice whenever the player leaves.</summary>
public sealed class OfflineNotifier : Component
{
    public const string googleConnectorClass = PlatformClasses.GoogleConnector;

    /// <summary>
    /// Set by the first pause and reset by ClearNotices, so pause, pause, resume, pause schedules
    /// twice, not three times. It is set even when there was no address to schedule. Quitting
    /// ignores it.
    /// </summary>
    private bool notifyStart;

    /// <summary>The token under which push messages reach this device. It must never be logged.</summary>
    [Exposed]
    public static string? DeviceToken
    {
        get => Runtime.Local<Registration>().Token;
        set => Runtime.Local<Registration>().Token = value;
    }

    protected override void Awake() => ClearNotices();

    protected override void Start() => PushMessaging.Current.CheckDependencies(Register);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            ClearNotices();
            SocialNetworkConnector.FbInitAndActivateApp();
        }
        else if (!notifyStart)
        {
            ScheduleOfflineNotice();
            notifyStart = true;
        }
    }

    protected override void OnApplicationQuit() => ScheduleOfflineNotice();

    private static void Register(PushAvailability availability)
    {
        // Without the services no token is requested, and DeviceToken keeps the value it had.
        if (availability != PushAvailability.Available)
        {
            Logger.LogError($"Push messages cannot be received: {availability}");
            return;
        }

        PushMessaging.Current.Register(
            onToken: token => DeviceToken = token,
            onMessage: sender => Log.Info($"A push message came from {sender}."));
    }

    private static void ScheduleOfflineNotice()
    {
        // A null or empty address means that no notice is scheduled.
        if (BaseDefine.GetOfflineUrl() is { Length: > 0 } url)
        {
            NotificationManager.NotificationMessage("", url, DateTime.Now, repeatsDaily: false, id: 0);
        }
    }

    private void ClearNotices()
    {
        notifyStart = false;
        NotificationManager.CleanNotification();
    }

    /// <summary>The running engine's registration for push messages.</summary>
    private sealed class Registration
    {
        public string? Token { get; set; }
    }
}
