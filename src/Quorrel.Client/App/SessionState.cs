/*
 * Holds the addresses, ids and manifest of the session in memory. The sign-on index and the game
 * address get their first values from preferences and settings when the object is made, and the
 * constructor then creates the custom icon folder.
 */
namespace Quorrel.Client.App;

/// <summary>What <see cref="BaseDefine"/> knows for the life of one engine.</summary>
internal sealed class SessionState
{
    public SessionState() =>
        DataFiles.Attempt(() => Directory.CreateDirectory(DataFiles.PathOf(BaseDefine.CustomIconFolder)));

    public string[] SsoUrls => ClientSettings.Current.SignOnUrls;

    /// <summary>
    /// The preference is read once, at construction. Setting the property changes memory only, so a
    /// lasting choice must be saved separately.
    /// </summary>
    public int SsoUrlIndex { get; set; } = Preferences.GetInt(BaseDefine.SSOIndex, 0);

    public string SsoUrl { get; set; } = "";

    public string[] CdnUrls { get; set; } = [];

    public int CdnUrlIndex { get; set; }

    public string? GameUrl { get; set; } = ClientSettings.Current.GameAddress;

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
