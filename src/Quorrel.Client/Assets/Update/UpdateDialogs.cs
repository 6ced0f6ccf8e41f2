using System.Globalization;
using Quorrel.Client.Session.Analytics;
using Quorrel.Client.App.Dialogs;

namespace Quorrel.Client.Assets.Update;

/// <summary>What a content update says to the player, with the analytics events of the answers.</summary>
internal static class UpdateDialogs
{
    private const int Arabic = 1;
    private const float KilobytesPerMegabyte = 1024;

    public static void ShowNoNetwork() => UICommon.ShowToast(LocalizationManager.GetString("connect_not_reachable"));

    public static void AskToDownload(long kilobytes, Action confirm)
    {
        string sizeFormat = LocalizationManager.GetLanguage() == Arabic ? " {0:#.0} M " : "{0:#.0}M";
        string size = string.Format(CultureInfo.InvariantCulture, sizeFormat, kilobytes / KilobytesPerMegabyte);
        string title = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetString("download_res"), size);
        AskToGoOn(title, "confirm", confirm, "RejectDownloadResource", "ConfirmDownloadResource", $"size,{kilobytes}");
    }

    public static void AskToRetry(string bundle, string analyticsData, Action retry) => AskToGoOn(
        LocalizationManager.GetString("download_fail") + "\n" + bundle,
        "retry",
        retry,
        "ResourceDownloadFailed_LeaveGame",
        "ResourceDownloadFailed_Retry",
        analyticsData);

    public static void ShowMismatch() => UICommon.ShowMessageBox(
        LocalizationManager.GetString("manifest_not_match"), LocalizationManager.GetString("ok"), _ => Lua.QuitGame());

    private static void AskToGoOn(
        string title, string goOnKey, Action goOn, string leaveEvent, string goOnEvent, string analyticsData)
    {
        UICommon.ShowMessageBox(
            title, LocalizationManager.GetString("leave_game"), Leave, LocalizationManager.GetString(goOnKey), GoOn);

        void Leave(MessageBox dialog)
        {
            Tracker.PostAppsFlyerData3(leaveEvent, analyticsData);
            Utils.AskQuitGame();
        }

        void GoOn(MessageBox dialog)
        {
            Tracker.PostAppsFlyerData3(goOnEvent, analyticsData);
            goOn();
            dialog.Close();
        }
    }
}
