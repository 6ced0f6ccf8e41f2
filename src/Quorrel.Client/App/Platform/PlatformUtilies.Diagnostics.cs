/*
 * Builds the text report about session, device and package that GetGameInfo returns. One format
 * string is filled from BaseDefine, the device and this class's own platform calls, and
 * DescribeBundleBuild adds a line on the resource bundle. Nothing is cached here, so every report
 * asks for the values again.
 */
using System.Globalization;
using Quorrel.Client.Assets;
using Quorrel.Client.Session;

namespace Quorrel.Client.App.Platform;

public static partial class PlatformUtilies
{
    /// <summary>
    /// The numbers follow the argument order in GetGameInfo, not the order in the text: {4}, the
    /// server id, stands before {3}, the masked key. Inserting an argument anywhere but last shifts
    /// the later numbers.
    /// </summary>
    private const string GameInfoFormat = "GAME_URL:{0}\r\nCDN_URL:{1}\r\nUserID:{2}  ServerId:{4}  Country:{10}\r\n"
        + "AuthKey:{3}\r\nUHImageURL:{5}\r\nDHImageURL:{6}\r\nChannel:{7}  PN:{15}  PM:{16}\r\nDeviceId:{8}\r\n"
        + "DeviceUID:{9}\r\nBundleVer:{13}  BuildVersion:{11}\r\nBundleId:{12}\r\n{14}\r\n";

    /// <summary>What a player sends to the support. The auth key is masked.</summary>
    [Exposed]
    public static string GetGameInfo() => string.Format(
        CultureInfo.InvariantCulture,
        GameInfoFormat,
        BaseDefine.SERVER_GAME_URL,
        BaseDefine.SERVER_CDN_URL,
        BaseDefine.GetUserId(),
        new string('*', BaseDefine.GetAuthKey().Length),
        BaseDefine.ServerId,
        BaseDefine.UploadHeaderImageURL,
        BaseDefine.DownloadHeaderImageURL,
        BaseDefine.GetChannelName(),
        BaseDefine.GetDeviceId(),
        Application.Device.UniqueId,
        BaseDefine.GetCountry(),
        GetBuildVersion(),
        GetBundleIdentifier(),
        GetBundleVersion(),
        DescribeBundleBuild(),
        IsPushNotificationGranted(),
        GetPermission());

    private static string DescribeBundleBuild()
    {
        if (ResManager.Instance.OrNull()?.GetAbByBundle(BaseDefine.BUNDLE_INFO) is not { } record)
        {
            return "DBG No BundleInfo";
        }

        // The three added blanks make indexes 0 to 3 exist for any hash2: "a_b" gives time a, ver
        // b and two blanks.
        string[] pieces = [.. (record.hash2 ?? "").Split('_'), "", "", ""];
        return $"BundleTime: {pieces[0]} ver: {pieces[1]} num:{pieces[2]} srv:{pieces[3]}";
    }
}
