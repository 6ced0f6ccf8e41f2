namespace Quorrel.Engine.Device.Simulation;

/// <summary>The stand-in for a social network: one account, and a journal in place of a timeline.</summary>
public sealed class SocialNetwork
{
    private const string Journal = "social";

    private Action<bool>? onGameShown;

    public static SocialNetwork Current => Runtime.Local<SocialNetwork>();

    public bool IsInitialised { get; private set; }

    /// <summary>The user of the access token; nothing while nobody is logged in.</summary>
    public string? UserId { get; private set; }

    private static StandInOutcome Outcome => StandIns.Current.SocialNetwork;

    /// <param name="done">Called whether or not it has worked.</param>
    /// <param name="gameShown">Told when the network's own screens cover the game, and when they have gone.</param>
    public void Initialise(Action done, Action<bool> gameShown)
    {
        onGameShown = gameShown;
        StandIns.AnswerLater(() =>
        {
            IsInitialised = Outcome != StandInOutcome.Unsupported;
            done();
        });
    }

    public void ActivateApp() => EventJournal.Append(Journal, "ActivateApp");

    public void LogIn(string readPermission, Action<SocialResult> done) => ShowScreen(done, succeed: () =>
    {
        EventJournal.Append(Journal, "LogIn", [new("permission", readPermission)]);
        return UserId = StandIns.IdFor("friend");
    });

    public void LogOut() => UserId = null;

    /// <summary>Tells the link by which the game was opened. On a desktop it never is opened by one.</summary>
    public void GetAppLink(Action<string?> done) => StandIns.AnswerLater(() => done(null));

    public void ShareLink(string? url, string? title, string? description, string? image, Action<SocialResult> done) =>
        ShowScreen(done, succeed: () =>
        {
            EventJournal.Append(
                Journal, "Share", new("url", url), new("title", title), new("text", description), new("image", image));
            return $$"""{"postId":"{{StandIns.Mark}}-{{Guid.NewGuid():N}}"}""";
        });

    private void ShowScreen(Action<SocialResult> done, Func<string> succeed)
    {
        onGameShown?.Invoke(false);
        StandIns.AnswerLater(() =>
        {
            onGameShown?.Invoke(true);
            done(Outcome switch
            {
                StandInOutcome.Succeed => new SocialResult(succeed()),
                StandInOutcome.Cancel => new SocialResult(Cancelled: true),
                _ => new SocialResult(Error: $"the {StandIns.Mark} is set to {Outcome}."),
            });
        });
    }
}
