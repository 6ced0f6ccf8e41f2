/*
 * Plays a game service in two ways. The static methods only write a journal entry, while InitSdk,
 * Login and CheckGooglePlusGames reply with a JSON message to a scene object through the shared
 * target. What they reply follows from the configured outcome.
 */
using System.Globalization;
using static Quorrel.Engine.Device.Android.PlatformCodes;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>A game service with one account, which writes achievements and scores into a journal.</summary>
internal sealed class StandInGameService
{
    private const string Journal = "game-service";

    /// <summary>
    /// The games permission can be asked for without initialising, so there is a target from the start.
    /// </summary>
    private MessageTarget target = new("googleplusobj", "GooglePlusCallback");

    private static StandInOutcome Outcome => StandIns.Current.GameService;

    public static void Logout() => EventJournal.Append(Journal, "Logout");

    public static void CleanDefaultAccount() => EventJournal.Append(Journal, "ForgetAccount");

    public static void ShowGoogleLeaderBoard() => EventJournal.Append(Journal, "ShowLeaderBoard");

    public static void ShowGoogleAchievement() => EventJournal.Append(Journal, "ShowAchievements");

    public static void UnlockGoogleAchievement(string id) => EventJournal.Append(Journal, "Unlock", [new("id", id)]);

    public static void SendGoogleLeaderBoardScore(string id, int score) =>
        EventJournal.Append(
            Journal, "Score", new("id", id), new("score", score.ToString(CultureInfo.InvariantCulture)));

    public void InitSdk(string objectName, string method)
    {
        // Replaced before the send, so that this answer and the later ones go to the caller's
        // object.
        target = new MessageTarget(objectName, method);
        target.Send(Initialised, new() { ["supportGP"] = Outcome != StandInOutcome.Unsupported });
    }

    public void Login() => Answer(LoggedIn);

    public void CheckGooglePlusGames() => Answer(Permission);

    /// <summary>
    /// The action number tells the receiver which request is answered, as the details have the same
    /// shape for both. Success gives an id in "ext"; Cancel gives didComplete false and an empty
    /// "ext"; a failure still counts as completed, with the reason in "err".
    /// </summary>
    private void Answer(int action) => target.Send(action, new()
    {
        ["err"] = ResultCodes.Of(Outcome),
        ["didComplete"] = Outcome != StandInOutcome.Cancel,
        ["ext"] = Outcome == StandInOutcome.Succeed ? StandIns.IdFor("gamer") : "",
    });
}
