/*
 * Applies a sign-on reply in a fixed order. Apply clears the script globals, stores addresses and
 * account in BaseDefine, saves the notice service's preferences, records the new globals and
 * finally decodes the manifest. The order matters because later steps read back from BaseDefine
 * what earlier ones stored.
 */
using System.Buffers.Text;
using System.Globalization;
using Quorrel.Client.App.Platform;
using Quorrel.Client.App.Startup;
using Quorrel.Client.Session;
using Quorrel.Client.Session.Analytics;

namespace Quorrel.Client.App.SignOn;

/// <summary>Spreads a successful sign-on reply over the environment, the preferences and the script globals.</summary>
internal static class SessionSetup
{
    public static void Apply(GameStart.JsonObject reply)
    {
        // Has to come before RecordGlobals, whose values it would otherwise wipe.
        LuaManager.Instance.ClearGlobalValues();
        BaseDefine.SetCDNPath(reply.bd_url);
        BaseDefine.SERVER_GAME_URL = reply.s_url;
        BaseDefine.SaveAuthKey(reply.au_k, reply.uid);
        BaseDefine.ServerId = reply.sid;
        BaseDefine.SaveFeedUrl(reply.feed_url);
        // A reply without an icon address keeps the one already in use.
        BaseDefine.UploadHeaderImageURL = reply.up_icon ?? BaseDefine.UploadHeaderImageURL;
        BaseDefine.DownloadHeaderImageURL = reply.down_icon ?? BaseDefine.DownloadHeaderImageURL;

        // Read only after SaveAuthKey has been handed the reply's uid; taken earlier, it could
        // still name the previous account.
        string userId = BaseDefine.UserId.ToString(CultureInfo.InvariantCulture);
        // Without a notice address, the preferences of an earlier sign-on stay as they are.
        if (reply.s_h_url is not null)
        {
            SaveNoticeService(reply.s_h_url, userId);
        }

        RecordGlobals(reply);
        Tracker.SetAppsFlyerUserID(userId);
        TakeManifest(reply.mf_d);
    }

    /// <summary>The platform's notice service reads these preferences while the game is not running.</summary>
    private static void SaveNoticeService(string url, string userId)
    {
        BaseDefine.OfflineNotifyUrl = url;
        Preferences.SetString("NotifyUrl", url);
        Preferences.SetString("UserId", userId);
        Preferences.SetString("SenderId", ClientSettings.Current.SenderId);
        Preferences.Save();
    }

    private static void RecordGlobals(GameStart.JsonObject reply)
    {
        (string Name, string? Value)[] globals =
        [
            ("LastLoginServerId", reply.sid.ToString(CultureInfo.InvariantCulture)),
            ("LastLoginUserId", reply.uid.ToString(CultureInfo.InvariantCulture)),
            ("AuthKey", reply.au_k),
            ("ChannelName", BaseDefine.GetChannelName()),
            ("DeviceId", BaseDefine.GetDeviceId()),
            ("DeviceId2", Application.Device.UniqueId),
            ("Country", BaseDefine.GetCountry()),
            ("PkgVersion", PlatformUtilies.GetBuildVersion()),
            ("IS_ONLINE_RELEASE", "true"),
            ("SSOExtraData", reply.ext0),
            ("RELEASE", "RELEASE"),
            ("AdWorks", "AdWorks"),
            ("AppsFlyer", "AppsFlyer"),
        ];
        foreach ((string name, string? value) in globals)
        {
            // The globals were cleared before, so a null value leaves its name absent instead of
            // keeping the last session's value.
            if (value is not null)
            {
                LuaManager.Instance.AddGlobalValue(name, value);
            }
        }
    }

    /// <summary>
    /// A missing or malformed manifest is only logged: ManifestFromSSO keeps its former value, and
    /// the rest of the reply has already been applied. Checking validity first keeps Convert from
    /// throwing.
    /// </summary>
    private static void TakeManifest(string? base64)
    {
        if (base64 is not null && Base64.IsValid(base64))
        {
            BaseDefine.ManifestFromSSO = Convert.FromBase64String(base64);
        }
        else
        {
            Logger.LogError("Get manifest from SSO failed");
        }
    }
}
