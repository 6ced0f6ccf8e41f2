namespace Quorrel.Client.App.SignOn;

/// <summary>The vocabulary of the sign-on protocol; see docs/protocol.md.</summary>
public static class HttpProtocol
{
    public const string ssoGetServerList = "ssoGetServerList";

    // Keys of the query. The auth key comes back in the reply, too.
    public const string AuthKey = "au_k";
    public const string ClientVersion = "v";
    public const string ChannelName = "ch";
    public const string DeviceID = "dev_id";
    public const string DeviceID2 = "udev_id";
    public const string BundleType = "bd_t";
    public const string DeviceModel = "dev_m";
    public const string IPV6 = "ipv6";

    // Keys that the service knows and this client does not send.
    public const string ManifestMD5 = "md5";
    public const string IOS_IDFA = "idfa";

    // Keys of the reply.
    public const string UserId = "uid";
    public const string GameServerUrl = "s_url";
    public const string OfflineServerUrl = "s_h_url";
    public const string ResourceCDNUrl = "bd_url";
    public const string ManifestData = "mf_d";
    public const string UploadIcon = "up_icon";
    public const string DownloadIcon = "down_icon";
    public const string extraData = "ext0";
    public const string success = "succ";
    public const string error = "err";
    public const string errorTime = "err_t";
    public const string clientDownloadUrl = "c_d_url";

    // Error codes.
    public const int ErrorMustUpgrade = 203;
    public const int ErrorServerClosed = 214;
}
