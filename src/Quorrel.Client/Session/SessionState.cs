namespace Quorrel.Client.Session;

/// <summary>What <see cref="BaseDefine"/> knows for the life of one engine.</summary>
internal sealed class SessionState
{
    public SessionState() =>
        DataFiles.Attempt(() => Directory.CreateDirectory(DataFiles.PathOf(BaseDefine.CustomIconFolder)));

    public string[] server_SSO_URLs => ClientSettings.Current.SignOnUrls;

    public int ssoUrlIndex { get; set; } = Preferences.GetInt(BaseDefine.SSOIndex, 0);

    public string _server_sso_url { get; set; } = "";

    public string[] server_CDN_URLs { get; set; } = [];

    public int cdnUrlIndex { get; set; }

    public string? server_GAME_URL { get; set; } = ClientSettings.Current.GameAddress;

    public string? UploadIconUrl { get; set; }

    public string? DownloadIconUrl { get; set; }

    public string? OfflineNotifyUrl { get; set; }

    public string? FeedUrl { get; set; }

    public string? DeviceId { get; set; }

    public long UserId { get; set; }

    public int ServerId { get; set; }

    public byte[]? Manifest { get; set; }

    public float TrackingTime { get; set; }

    public bool FirstCreate { get; set; }

    public bool FirstLoadGame { get; set; }
}
