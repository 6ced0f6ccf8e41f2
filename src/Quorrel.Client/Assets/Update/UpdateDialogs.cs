/*
 * Builds the texts of a content update from localized strings and hands them to the client's
 * dialog service. The download and retry questions share one two-button path, which posts an
 * analytics event for the answer before acting on it. The mismatch dialog bypasses that path, and
 * its one answer quits the game.
 */
using System.Globalization;
using Quorrel.Client.Core.Seams;
using Quorrel.Client.Session.Analytics;

namespace Quorrel.Client.Assets.Update;

/// <summary>What a content update says to the player, with the analytics events of the answers.</summary>
internal static class UpdateDialogs
{
    private const int Arabic = 1;
    private const float KilobytesPerMegabyte = 1024;

    private static IClientDialogs Dialogs => ClientSeams.Dialogs;

    public static void ShowNoNetwork() => Dialogs.ShowToast(Dialogs.GetString("connect_not_reachable"));

    public static void AskToDownload(long kilobytes, Action confirm)
    {
        string sizeFormat = Dialogs.GetLanguage() == Arabic ? " {0:#.0} M " : "{0:#.0}M";
        // The float divisor keeps the fraction: 9728 KB becomes 9.5 and reads "9.5M", with a point
        // in every language.
        string size = string.Format(CultureInfo.InvariantCulture, sizeFormat, kilobytes / KilobytesPerMegabyte);
        string title = string.Format(CultureInfo.InvariantCulture, Dialogs.GetString("download_res"), size);
        AskToGoOn(title, "confirm", confirm, "RejectDownloadResource", "ConfirmDownloadResource", $"size,{kilobytes}");
    }

    public static void AskToRetry(string bundle, string analyticsData, Action retry) => AskToGoOn(
        Dialogs.GetString("download_fail") + "\n" + bundle,
        "retry",
        retry,
        "ResourceDownloadFailed_LeaveGame",
        "ResourceDownloadFailed_Retry",
        analyticsData);

    public static void ShowMismatch() => Dialogs.Ask(
        Dialogs.GetString("manifest_not_match"), Dialogs.GetString("ok"), _ => Lua.QuitGame());

    private static void AskToGoOn(
        string title, string goOnKey, Action goOn, string leaveEvent, string goOnEvent, string analyticsData)
    {
        Dialogs.Ask(
            title, Dialogs.GetString("leave_game"), Leave, Dialogs.GetString(goOnKey), GoOn);

        // Neither runs the go-on action nor closes the dialog, so a scheduler disabled until the
        // player confirms stays disabled.
        void Leave(IClosable dialog)
        {
            Tracker.PostAppsFlyerData3(leaveEvent, analyticsData);
            Utils.AskQuitGame();
        }

        void GoOn(IClosable dialog)
        {
            Tracker.PostAppsFlyerData3(goOnEvent, analyticsData);
            // Runs before the dialog closes, so an exception here leaves the question open.
            goOn();
            dialog.Close();
        }
    }
}
