/*
 * Turns session, account and payment events into named entries of one journal. The public methods
 * shape their arguments into pairs of name and text, and Report passes these to EventJournal.
 * Nothing is kept between calls, so no order is enforced: a login is written even if Initialise
 * never ran.
 */
using System.Globalization;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>The game-analytics service, which follows accounts and payments.</summary>
public static class GameAnalyticsService
{
    private const string Journal = "game";

    /// <summary>Starts a session. The application's key is a secret and stays out of the journal.</summary>
    public static void Initialise(string? appKey, string? channelId) =>
        Report("Init", new("hasKey", (!string.IsNullOrEmpty(appKey)).ToString()), new("channel", channelId));

    public static void Register(string? userId) => Report("Register", [new("userId", userId)]);

    public static void Login(string? userId) => Report("Login", [new("userId", userId)]);

    public static void PaymentStarted(string? orderId, string? payType, string? currency, int amount) =>
        ReportPayment("PaymentStarted", orderId, payType, currency, amount);

    public static void PaymentDone(string? orderId, string? payType, string? currency, int amount) =>
        ReportPayment("PaymentDone", orderId, payType, currency, amount);

    /// <summary>
    /// Passes no pairs, so the entry carries an empty "values" object.
    /// </summary>
    public static void CustomEvent(string name) => Report(name);

    /// <summary>
    /// Shared by both payment events, so that their entries have the same fields and can be matched
    /// by orderId. The amount is written in the invariant culture, whatever the user's locale.
    /// </summary>
    private static void ReportPayment(string name, string? orderId, string? payType, string? currency, int amount) =>
        Report(
            name,
            new("orderId", orderId),
            new("payType", payType),
            new("currency", currency),
            new("amount", amount.ToString(CultureInfo.InvariantCulture)));

    private static void Report(string name, params KeyValuePair<string, string?>[] values) =>
        EventJournal.Append(Journal, name, values);
}
