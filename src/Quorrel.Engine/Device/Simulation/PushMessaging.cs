namespace Quorrel.Engine.Device.Simulation;

/// <summary>
/// The stand-in for a push-messaging service. It hands out a token, and delivers only local messages.
/// </summary>
public sealed class PushMessaging
{
    private Action<string>? onMessage;

    public static PushMessaging Current => Runtime.Local<PushMessaging>();

    private static StandInOutcome Outcome => StandIns.Current.Push;

    public void CheckDependencies(Action<PushAvailability> done) => StandIns.AnswerLater(() => done(Outcome switch
    {
        StandInOutcome.Unsupported => PushAvailability.Missing,
        StandInOutcome.Fail => PushAvailability.Broken,
        _ => PushAvailability.Available,
    }));

    /// <summary>The token comes once the player allows push messages.</summary>
    public void Register(Action<string> onToken, Action<string> onMessage)
    {
        this.onMessage = onMessage;
        PushPermission.Current.WhenGranted(
            this, () => StandIns.AnswerLater(() => onToken(StandIns.IdFor("push"))));
    }

    /// <summary>A message that the player has not allowed is not shown.</summary>
    public void Deliver(string sender)
    {
        if (PushPermission.Current.IsGranted)
        {
            StandIns.AnswerLater(() => onMessage?.Invoke(sender));
        }
    }
}
