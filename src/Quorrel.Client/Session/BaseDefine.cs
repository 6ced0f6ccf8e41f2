namespace Quorrel.Client.Session;

/// <summary>
/// The client's environment: where its servers are and who it is. The sign-on fills most of it. Main thread only.
/// </summary>
public static partial class BaseDefine
{
    /// <summary>The folder of the players' avatars, in the data folder.</summary>
    public const string CustomIconFolder = ContentNames.CustomIconFolder;

    /// <summary>The preference that remembers which sign-on address answered last.</summary>
    public const string SSOIndex = "SSOIndex";

    /// <summary>The bundle record that carries the build information of the content.</summary>
    public const string BUNDLE_INFO = ContentNames.BundleInfo;

    private const string FeedUrlKey = "FeedUrl";
    private const string ChannelName = "vellmar_google";

    /// <summary>The sign-on base address in use. A written one lasts until <see cref="ChangeSSOPath"/>.</summary>
    public static string SERVER_SSO_URL
    {
        get
        {
            if (string.IsNullOrEmpty(State._server_sso_url))
            {
                State.ssoUrlIndex = Math.Clamp(State.ssoUrlIndex, 0, State.server_SSO_URLs.Length - 1);
                State._server_sso_url = State.server_SSO_URLs[State.ssoUrlIndex];
            }

            return State._server_sso_url;
        }

        set => State._server_sso_url = value;
    }

    /// <summary>The content server in use, with the platform folder; empty before the sign-on.</summary>
    public static string SERVER_CDN_URL =>
        State.server_CDN_URLs.Length == 0 ? "" : State.server_CDN_URLs[State.cdnUrlIndex] + PLATFROM_FOLDER;

    /// <summary>The game server's host and port.</summary>
    public static string? SERVER_GAME_URL { get => State.server_GAME_URL; set => State.server_GAME_URL = value; }

    /// <summary>The folder of this platform's content on a content server.</summary>
    public static string PLATFROM_FOLDER => Application.Platform switch
    {
        PlatformKind.IOS => "ios/",
        PlatformKind.Android => "android/",
        _ => "windows/",
    };

    public static string? UploadHeaderImageURL { get => State.UploadIconUrl; set => State.UploadIconUrl = value; }

    /// <summary>The base address of the avatars, ending in a slash.</summary>
    public static string? DownloadHeaderImageURL
    {
        get => State.DownloadIconUrl;
        set => State.DownloadIconUrl = value is null || value.EndsWith('/') ? value : value + "/";
    }

    public static string? OfflineNotifyUrl { get => State.OfflineNotifyUrl; set => State.OfflineNotifyUrl = value; }

    public static string? FeedUrl { get => State.FeedUrl; set => State.FeedUrl = value; }

    public static int ServerId { get => State.ServerId; set => State.ServerId = value; }

    /// <summary>The compressed server manifest of the last sign-on, until the content update has used it.</summary>
    public static byte[]? ManifestFromSSO { get => State.Manifest; set => State.Manifest = value; }

    /// <summary>When the previous timed analytics event was sent, in seconds since the application started.</summary>
    public static float AppsFlyerTrackingTime { get => State.TrackingTime; set => State.TrackingTime = value; }

    public static bool FirstCreate { get => State.FirstCreate; set => State.FirstCreate = value; }

    public static bool FirstLoadGame { get => State.FirstLoadGame; set => State.FirstLoadGame = value; }

    private static SessionState State => Runtime.Local<SessionState>();

    /// <summary>Moves on to the next sign-on address, and from the last to the first.</summary>
    public static void ChangeSSOPath()
    {
        State.ssoUrlIndex = NextIndex(State.ssoUrlIndex, State.server_SSO_URLs);
        State._server_sso_url = "";
    }

    /// <summary>Has the next launch begin with the sign-on address in use.</summary>
    public static void SaveCurrentSSOIndex()
    {
        Preferences.SetInt(SSOIndex, State.ssoUrlIndex);
        Preferences.Save();
    }

    /// <summary>Takes the content servers' base addresses, separated by semicolons, and uses the first.</summary>
    public static void SetCDNPath(string? list)
    {
        if (list is not null)
        {
            State.server_CDN_URLs = Pieces(list);
            State.cdnUrlIndex = 0;
        }
    }

    /// <summary>Moves on to the next content server, and from the last to the first.</summary>
    public static void ChangeCDNPath() => State.cdnUrlIndex = NextIndex(State.cdnUrlIndex, State.server_CDN_URLs);

    /// <summary>The platform as the sign-on service numbers it.</summary>
    public static int GetServerPlatformType() => Application.Platform switch
    {
        PlatformKind.IOS => 0,
        PlatformKind.Android => 1,
        _ => 2,
    };

    /// <summary>The address of this player's offline notices; empty before the sign-on.</summary>
    public static string GetOfflineUrl() => string.IsNullOrEmpty(OfflineNotifyUrl) || UserId < 1
        ? ""
        : FormattableString.Invariant($"{OfflineNotifyUrl}/getNoticeMsg?uid={UserId}");

    public static void SaveFeedUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            FeedUrl = url;
            Preferences.SetString(FeedUrlKey, url);
            Preferences.Save();
        }
    }

    /// <summary>The feedback page, ready for further query parameters to be appended.</summary>
    public static string GetFeedUrl() => Preferences.GetString(
        FeedUrlKey,
        $"http://{ClientSettings.Current.FeedbackHost}:9122/vantor/mobile/inputVantor.do?pl=0&");

    /// <summary>The distribution channel.</summary>
    public static string GetChannelName() => ChannelName;

    private static int NextIndex(int index, string[] list) => index + 1 < list.Length ? index + 1 : 0;

    private static string[] Pieces(string text) => text.Split(';', StringSplitOptions.RemoveEmptyEntries);
}
