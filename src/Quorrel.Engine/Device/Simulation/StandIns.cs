namespace Quorrel.Engine.Device.Simulation;

/// <summary>
/// How the local stand-ins for a phone's services answer. They reach nothing outside this machine, and whatever they
/// hand out begins with <see cref="Mark"/>, so that no server can take it for the real thing.
/// </summary>
public sealed record StandIns
{
    public const string Mark = "stand-in";

    /// <summary>The running engine's.</summary>
    public static StandIns Current
    {
        get => Runtime.Local<Holder>().StandIns;
        set => Runtime.Local<Holder>().StandIns = value;
    }

    public StandInOutcome Store { get; set; }

    public StandInOutcome GameService { get; set; }

    public StandInOutcome SocialNetwork { get; set; }

    public StandInOutcome Push { get; set; }

    /// <summary>
    /// The key that the store signs its receipts with, shared with the development server; none signs nothing. It is
    /// a secret, so the record's text leaves it out.
    /// </summary>
    public string? ReceiptKey { get; set; }

    /// <summary>An id or token that is the same on each start on this machine.</summary>
    public static string IdFor(string purpose) => $"{Mark}-{purpose}-{Application.Device.UniqueId[..8]}";

    /// <summary>A real service never answers inside the call that asked, so neither do these.</summary>
    public static void AnswerLater(Action answer) => Runtime.Current.Post(answer);

    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append(FormattableString.Invariant(
            $"Store = {Store}, GameService = {GameService}, SocialNetwork = {SocialNetwork}, Push = {Push}"));
        return true;
    }

    /// <summary>The stand-ins' settings in the running engine.</summary>
    private sealed class Holder
    {
        public StandIns StandIns { get; set; } = new();
    }
}
