/*
 * Shows the message boxes for a sign-on that is offline, failed, outdated or refused by a closed
 * server. Callers pass in what should happen next as an action, and the private helpers wrap it
 * into button callbacks. CloseThen and ReportThen can be nested, so one button can report, close
 * and retry in that order.
 */
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.Session.Analytics;
using static Quorrel.Client.App.Dialogs.LocalizationManager;

namespace Quorrel.Client.App.SignOn;

/// <summary>What the player is asked when the sign-on can't simply go on.</summary>
internal static class SignOnDialogs
{
    private const int DefaultClosedSeconds = 300;

    public static void ShowNoNetwork(Action retry) => UICommon.ShowMessageBox(
        GetString("connect_not_reachable"),
        GetString("retry"),
        CloseThen(retry),
        GetString("leave_game"),
        Quit);

    /// <param name="identity">The analytics list that names the account and the device.</param>
    /// <param name="retry">Begins a new series of attempts.</param>
    public static void ShowConnectFailed(string identity, Action retry) => UICommon.ShowMessageBox(
        GetString("connect_fail"),
        GetString("retry"),
        ReportThen("SSOConnectFailed_Retry", identity, CloseThen(retry)),
        GetString("leave_game"),
        ReportThen("SSOConnectFailed_LeaveGame", identity, Quit),
        showContactOfficial: true);

    /// <summary>
    /// Declining closes the box and continues with the sign-on step in later, whereas the forced
    /// variant can only be declined by quitting.
    /// </summary>
    public static void ShowOptionalUpgrade(string page, Action later) =>
        ShowUpgrade(page, GetString("update_later"), CloseThen(later));

    public static void ShowForcedUpgrade(string page) => ShowUpgrade(page, GetString("leave_game"), Quit);

    /// <summary>
    /// A duration below 1 falls back to the default: 0 becomes 300, while 45 stays 45.
    /// </summary>
    public static void ShowServerClosed(int seconds) => UICommon.ShowMessageBox(
        GetString("server_closed"),
        GetString("leave_game"),
        Quit,
        showContactOfficial: true,
        timeDuration: seconds < 1 ? DefaultClosedSeconds : seconds);

    /// <summary>
    /// The upgrade button opens the page without closing the box, so the player still faces the
    /// choice on coming back.
    /// </summary>
    private static void ShowUpgrade(string page, string declineText, Callback<MessageBox> decline) =>
        UICommon.ShowMessageBox(
            GetString("upgrade_msg"),
            GetString("upgrade"),
            _ => Application.OpenUrl(page),
            declineText,
            decline);

    private static void Quit(MessageBox dialog) => Lua.QuitGame();

    /// <summary>
    /// Closes first, so that a box opened by next is not shown over this one.
    /// </summary>
    private static Callback<MessageBox> CloseThen(Action next) => dialog =>
    {
        dialog.Close();
        next();
    };

    /// <summary>
    /// Reports before next runs, because next may quit the game.
    /// </summary>
    private static Callback<MessageBox> ReportThen(string name, string list, Callback<MessageBox> next) => dialog =>
    {
        Tracker.PostAppsFlyerData3(name, list);
        next(dialog);
    };
}
