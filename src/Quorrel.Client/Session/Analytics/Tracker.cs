/*
 * Passes events from the game and its scripts on to the attribution service, the game analytics
 * service and the Android platform classes. The AppsFlyer methods build on one another: the timed
 * one composes a text list for PostAppsFlyerData3, which splits it into pairs, and the
 * single-value one picks a key for PostAppsFlyerData2. The others forward their arguments
 * directly. The only state used is in BaseDefine: the time of the last timed event and the
 * first-load flag.
 */
using Quorrel.Engine.Device.Android;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Client.Session.Analytics;

/// <summary>The analytics facade of the start-up, the content update and the scripts. Main thread only.</summary>
public static partial class Tracker
{
    /// <summary>
    /// PostAppsFlyerData compares this exactly, case included: "Pay" with "5" is sent as af_revenue
    /// = 5, whereas "pay" would go under its own name.
    /// </summary>
    private const string PayEvent = "Pay";
    private const string RevenueKey = "af_revenue";

    /// <summary>Sends an event with one value under its own name; that of "Pay" counts as revenue.</summary>
    [Exposed]
    public static void PostAppsFlyerData(string name, string? value) =>
        PostAppsFlyerData2(name, name == PayEvent ? RevenueKey : name, value);

    /// <summary>Sends an event with one value under a key.</summary>
    [Exposed]
    public static void PostAppsFlyerData2(string name, string key, string? value) =>
        AttributionService.SendEvent(name, [new(key, value)]);

    /// <summary>Sends an event with a list "key,value,key,value", whole under its own name and pair by pair.</summary>
    [Exposed]
    public static void PostAppsFlyerData3(string name, string list)
    {
        // The whole list goes in first, so a pair whose key equals the event name is not added.
        var values = new OrderedDictionary<string, string?> { [name] = list };
        foreach (string[] pair in list.Split(',').Chunk(2))
        {
            // The first value of a key wins: "a,1,b,2,a,3" gives a = 1 and b = 2, and logs the
            // second a. A last piece without a partner is left out of the pairs. Commas cannot be
            // escaped, so one inside a value shifts all pairs after it.
            if (pair is [string key, string value] && !values.TryAdd(key, value))
            {
                Log.Info($"key:{key} already existed");
            }
        }

        AttributionService.SendEvent(name, values);
    }

    /// <summary>Sends an event with the seconds since the previous timed one, and a further list if given.</summary>
    [Exposed]
    public static void PostAppsFlyerDataTime(string name, string? extra = null)
    {
        // The difference must be taken before the stored time is overwritten: events at 12.5 and
        // 20 seconds make the second report 7.5.
        float seconds = Time.RealNow - BaseDefine.AppsFlyerTrackingTime;
        BaseDefine.AppsFlyerTrackingTime = Time.RealNow;
        // The invariant format keeps a decimal comma out of the list; "7,5" would be split into
        // two pieces and upset the pairs.
        string list = FormattableString.Invariant($"time,{seconds},isFirst,{BaseDefine.FirstLoadGame}");
        // Since the extra list comes last, a "time" or "isFirst" in it does not replace the value
        // measured here.
        PostAppsFlyerData3(name, extra is null ? list : $"{list},{extra}");
    }

    public static void SetAppsFlyerUserID(string id) => AttributionService.SetCustomerUserId(id);

    [Exposed]
    public static void PostAdwroksEventConversion(string? id, string? label, string? value, int repeat) =>
        AndroidBridge.Call(PlatformClasses.AdWordsTracker, "sendEventConversion", id, label, value, repeat);

    [Exposed]
    public static void PostAdworkdsRemarketConversion(string? id, string? data) =>
        AndroidBridge.Call(PlatformClasses.AdWordsTracker, "sendRemarketConversion", id, data);

    [Exposed]
    public static void SetBrimvaPurchase(
        string? type, string? name, string? id, int count, string? channel, string? currency,
        bool success, int price) =>
        AndroidBridge.Call(
            PlatformClasses.GoogleBridge,
            "setBrimvaPurchase",
            type,
            name,
            id,
            count,
            channel,
            currency,
            success,
            price);

    public static void BrimvaRegister(string? method, bool success) =>
        AndroidBridge.Call(PlatformClasses.GoogleBridge, "setBrimvaRegister", method, success);

    public static void SetBrimvaUserUniqueID(string? userId) =>
        AndroidBridge.Call(PlatformClasses.GoogleBridge, "setBrimvaUserUniqueID", userId);

    public static void TrakingInit(string? appKey, string? channelId) =>
        GameAnalyticsService.Initialise(appKey, channelId);

    [Exposed]
    public static void TrakingIORegister(string? userId) => GameAnalyticsService.Register(userId);

    [Exposed]
    public static void TrakingIOLogin(string? userId) => GameAnalyticsService.Login(userId);

    /// <summary>
    /// The service takes the payment type second and the amount last, unlike this method. Type and
    /// currency are both strings, so the compiler would not notice a swap.
    /// </summary>
    [Exposed]
    public static void TrakingIOPayStart(string? orderId, int amount, string? currency, string? payType) =>
        GameAnalyticsService.PaymentStarted(orderId, payType, currency, amount);

    [Exposed]
    public static void TrakingIOPayEnd(string? orderId, int amount, string? currency, string? payType) =>
        GameAnalyticsService.PaymentDone(orderId, payType, currency, amount);

    [Exposed]
    public static void TrakingIOSetEvent(string name) => GameAnalyticsService.CustomEvent(name);
}
