/*
 * Talks to the platform's game service through a bridge that answers with JSON messages. A request
 * stores its callback, makes sure that the receiver object exists and calls the bridge;
 * GooglePlusCallback later reads the answer and reports a short text. Login takes two rounds:
 * initSDK is answered first, and only then is login called. Callback, receiver and support flag
 * are shared per running engine.
 */
using System.Text.Json.Serialization;
using Quorrel.Client.App.Platform;
using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.App.Social;

public sealed partial class SocialNetworkConnector
{
    public const string GOOGLE_PLUS_OBJ = "googleplusobj";
    public const string GooglePlusBridge = PlatformClasses.GooglePlusBridge;

    public const int Action_init = PlatformCodes.Initialised;
    public const int Action_login = PlatformCodes.LoggedIn;
    public const int Action_Permission = PlatformCodes.Permission;

    public const int ERROR_SUCCESS = PlatformCodes.Success;
    public const int ERROR_NOT_SUPPORT = PlatformCodes.Unsupported;
    public const int ERROR_UNKNOWN = PlatformCodes.Failed;

    public const string action = "act";
    public const string error = "err";
    public const string extData = "ext";

    /// <summary>The callback gets the account's id, "-100" where there is no game service, or "-200".</summary>
    [Exposed]
    public static void LoginGooglePlus(Callback<string>? callback)
    {
        // Comes before the bridge call, since the answer is addressed to the receiver by name and
        // needs the callback in place.
        Expect(callback);
        AndroidBridge.Call(GooglePlusBridge, "initSDK", GOOGLE_PLUS_OBJ, nameof(GooglePlusCallback));
    }

    /// <summary>The callback gets "GamesSucc" or "GameFail".</summary>
    [Exposed]
    public static void CheckGooglePlusGames(Callback<string>? callback)
    {
        Expect(callback);
        AndroidBridge.Call(GooglePlusBridge, "checkGooglePlusGames");
    }

    [Exposed]
    public static void LogoutGooglePlus() => CallIfStarted("logout");

    [Exposed]
    public static void CleanGooglePlusAccount() => CallIfStarted("cleanDefaultAccount");

    [Exposed]
    public static void showGoogleLeaderBoard() => CallIfStarted("showGoogleLeaderBoard");

    [Exposed]
    public static void showGoogleAchievement() => CallIfStarted("showGoogleAchievement");

    [Exposed]
    public static void unlockGoogleAchievement(string id) => CallIfStarted("unlockGoogleAchievement", id);

    [Exposed]
    public static void sendGoogleLeaderBoardScore(string id, int value) =>
        CallIfStarted("sendGoogleLeaderBoardScore", id, value);

    /// <summary>
    /// Removes the receiver but keeps the stored callback and the support flag. Until Expect makes
    /// a new receiver, the calls through CallIfStarted do nothing.
    /// </summary>
    public static void DestoryAll()
    {
        Shared.googlePlusObj?.Destroy();
        Shared.googlePlusObj = null;
    }

    /// <summary>
    /// The bridge finds this method by the name passed to initSDK. An unreadable answer is null
    /// and, like an unknown act, matches no case, so the waiting callback hears nothing.
    /// </summary>
    public void GooglePlusCallback(string? json)
    {
        JsonObject? answer = PlatformAnswers.Read<JsonObject>(json, GOOGLE_PLUS_OBJ);
        switch (answer?.act)
        {
            case Action_init:
                Shared.isSupportGooglePlus = answer.supportGP;
                LogInIfSupported();
                break;
            case Action_login:
                // A successful login without an id reports the empty text, not "-200".
                Report(answer.err == ERROR_SUCCESS ? answer.ext ?? "" : "-200");
                break;
            case Action_Permission:
                Report(answer.err == ERROR_SUCCESS ? "GamesSucc" : "GameFail");
                break;
        }
    }

    /// <summary>
    /// There is a single callback slot, so a second request made before the first is answered takes
    /// over its answer. The callback is not cleared after use.
    /// </summary>
    private static void Expect(Callback<string>? callback)
    {
        Shared.googleResultCallback = callback;
        if (!Shared.googlePlusObj.Exists())
        {
            Shared.googlePlusObj = PlatformAnswers.MakeReceiver(GOOGLE_PLUS_OBJ);
            Shared.googlePlusObj.Add<SocialNetworkConnector>();
        }
    }

    /// <summary>
    /// Started means that the receiver exists, not that the player is logged in.
    /// </summary>
    private static void CallIfStarted(string method, params object?[] arguments)
    {
        if (Shared.googlePlusObj.Exists())
        {
            AndroidBridge.Call(GooglePlusBridge, method, arguments);
        }
    }

    /// <summary>
    /// Second round of the login. With a null callback nobody waits for an account, so the login is
    /// not begun.
    /// </summary>
    private static void LogInIfSupported()
    {
        if (!Shared.isSupportGooglePlus)
        {
            Report("-100");
        }
        else if (Shared.googleResultCallback is not null)
        {
            AndroidBridge.Call(GooglePlusBridge, "login");
        }
    }

    /// <summary>
    /// Looks the callback up when the answer arrives, so the latest one stored gets it.
    /// </summary>
    private static void Report(string result) =>
        Guarded.Call(static text => Shared.googleResultCallback?.Invoke(text), result);

    /// <summary>An answer of the game service.</summary>
    public sealed class JsonObject
    {
        [JsonPropertyName(action)]
        public int act;

        [JsonPropertyName(error)]
        public int err;

        public bool didComplete;
        public bool supportGP;

        [JsonPropertyName(extData)]
        public string? ext;
    }
}
