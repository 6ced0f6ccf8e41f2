namespace Quorrel.Client.App.Platform;

// Broadcasting a replay is a feature of another platform. Scripts that ask for it find that it is never available.
public static partial class PlatformUtilies
{
    public const string GAME_REPLAY_OBJ = "game_replay_obj";

    internal static SceneObject? gameReplayObj { get => Replay.Object; set => Replay.Object = value; }

    internal static Callback<string>? gameReplayCallback { get => Replay.Callback; set => Replay.Callback = value; }

    private static ReplayState Replay => Runtime.Local<ReplayState>();

    [Exposed]
    public static bool CanBroadcast() => false;

    [Exposed]
    public static bool IsBroadcasting() => false;

    [Exposed]
    public static void ShowBroadcastView(Callback<string>? callback)
    {
    }

    [Exposed]
    public static void StopBroadcast()
    {
        gameReplayObj?.Destroy();
        (gameReplayObj, gameReplayCallback) = (null, null);
    }

    public static void NotifyReplayState(string state) => gameReplayCallback?.Invoke(state);

    /// <summary>Who hears of the screen recorder's answers in the running engine.</summary>
    private sealed class ReplayState
    {
        public SceneObject? Object { get; set; }

        public Callback<string>? Callback { get; set; }
    }
}
