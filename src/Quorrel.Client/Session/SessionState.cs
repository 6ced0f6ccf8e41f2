namespace Quorrel.Client.Session;

/// <summary>What <see cref="BaseDefine"/> knows for the life of one engine.</summary>
internal sealed class SessionState
{
    // Drafts are matched without regard to case, like the resource folder's working files.
    private static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    public SessionState() =>
        DataFiles.Attempt(() => SweepDrafts(DataPaths.MakeFolder(DataFiles.PathOf(BaseDefine.CustomIconFolder))));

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

    /// <summary>
    /// Removes the avatars that an earlier run was downloading when it was killed. No download of this engine can
    /// have begun, since each reads its address from here; the scripts ask again for the avatars that they miss.
    /// </summary>
    private static void SweepDrafts(string folder)
    {
        foreach (string draft in Directory.EnumerateFiles(folder, "*" + ContentNames.DownloadDraftSuffix, AnyCase))
        {
            File.Delete(draft);
        }
    }
}
