/*
 * Builds the address of the feedback page from session, device and build facts, and has the
 * platform open it.
 */
using System.Globalization;
using Quorrel.Client.App.Platform;
using Quorrel.Client.Session;

namespace Quorrel.Client.App.Dialogs;

/// <summary>Opens the feedback page with the facts that support needs about this player and device.</summary>
internal static class FeedbackPage
{
    /// <summary>
    /// Placeholder 0 is the page's address, inserted unescaped, so the facts below start at
    /// placeholder 1 and must keep this order.
    /// </summary>
    private const string Format = "{0}id={1}&lan={2}&did={3}&ot={4}&v={5}&m={6}&r={7}&server={8}&ch={9}";

    public static void Open()
    {
        object?[] facts =
        [
            BaseDefine.GetUserId(),
            LocalizationManager.GetLanguage(),
            BaseDefine.GetDeviceId(),
            Application.Platform,
            PlatformUtilies.GetBuildVersion(),
            Application.Device.Model,
            Application.Device.OperatingSystem,
            BaseDefine.ServerId,
            BaseDefine.GetChannelName(),
        ];
        Application.OpenUrl(
            string.Format(CultureInfo.InvariantCulture, Format, [BaseDefine.GetFeedUrl(), .. facts.Select(Escape)]));
    }

    /// <summary>
    /// Keeps a fact from breaking the query: "a b&amp;c" becomes "a%20b%26c", and null becomes an
    /// empty value.
    /// </summary>
    private static string Escape(object? fact) =>
        Uri.EscapeDataString(Convert.ToString(fact, CultureInfo.InvariantCulture) ?? "");
}
