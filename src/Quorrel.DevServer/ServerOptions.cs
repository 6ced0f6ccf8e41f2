namespace Quorrel.DevServer;

/// <summary>What a <see cref="DevelopmentServer"/> serves, where it keeps its state and which ports it takes.</summary>
/// <param name="ReleaseFolder">The <c>server</c> folder of a packed release.</param>
/// <param name="StateFolder">Where accounts and avatars are kept between runs.</param>
public sealed record ServerOptions(string ReleaseFolder, string StateFolder)
{
    private const int StandardWebPort = 9620;
    private const int StandardGamePort = 9765;
    private const int StandardFeedbackPort = 9122;

    /// <summary>The port of sign-on, content and avatars; 0 takes any free one.</summary>
    public int WebPort { get; init; }

    /// <summary>The port of the game server; 0 takes any free one.</summary>
    public int GamePort { get; init; }

    /// <summary>A further web port, for clients that look for the feedback page before they have signed on.</summary>
    public int? FeedbackPort { get; init; }

    /// <summary>The scrambling key of a message whose length is a multiple of 256; clients must agree.</summary>
    public byte MinimumKeyByte { get; init; } = 43;

    /// <summary>
    /// The base address, scheme, host and port, that sign-on replies give for the content, avatar, notice and
    /// feedback services; by default the loopback address that the server listens on.
    /// </summary>
    public string? PublicAddress { get; init; }

    /// <summary>
    /// The key with which the stand-in store signs its receipts, shared with the client's settings. Without one, no
    /// purchase is credited.
    /// </summary>
    public string? ReceiptKey { get; init; }

    /// <summary>
    /// How many bytes of answers may wait for a client that does not read them; past that, the server hangs up on it.
    /// </summary>
    public int OutboxLimit { get; init; } = 4 << 20;

    /// <summary>The clock by which the stores fill.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The same options on the ports that a client with default settings looks for.</summary>
    public ServerOptions OnStandardPorts() =>
        this with { WebPort = StandardWebPort, GamePort = StandardGamePort, FeedbackPort = StandardFeedbackPort };

    // Written out without the receipt key, which is a secret shared with the clients.
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append(FormattableString.Invariant($"ReleaseFolder = {ReleaseFolder}, StateFolder = {StateFolder}, "));
        builder.Append(FormattableString.Invariant($"WebPort = {WebPort}, GamePort = {GamePort}, "));
        builder.Append(FormattableString.Invariant(
            $"FeedbackPort = {FeedbackPort}, MinimumKeyByte = {MinimumKeyByte}, PublicAddress = {PublicAddress}, "));
        builder.Append(FormattableString.Invariant($"OutboxLimit = {OutboxLimit}"));
        return true;
    }
}
