using System.Globalization;
using System.Text.Json.Nodes;
using static Quorrel.Engine.Device.Android.PlatformCodes;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>
/// A store in which everything is free. Its receipts are worth something only to a server that shares their key.
/// </summary>
internal sealed class StandInStore
{
    private const string Journal = "store";

    /// <summary>The answer to each purchase that is not consumed yet, by product.</summary>
    private readonly Dictionary<string, JsonObject> unconsumed = [];

    private MessageTarget? target;

    private static StandInOutcome Outcome => StandIns.Current.Store;

    private MessageTarget Target => target ?? throw new InvalidOperationException("The store is not initialised.");

    public static void SetBrimvaRegister(string? method, bool success) =>
        EventJournal.Append(Journal, "Register", new("method", method), new("success", success.ToString()));

    public static void SetBrimvaUserUniqueID(string? id) => EventJournal.Append(Journal, "User", [new("id", id)]);

    public static void SetBrimvaPurchase(
        string? type, string? name, string? id, int count,
        string? channel, string? currency, bool success, int price) =>
        EventJournal.Append(
            Journal,
            "Purchase",
            new("type", type),
            new("name", name),
            new("id", id),
            new("count", count.ToString(CultureInfo.InvariantCulture)),
            new("channel", channel),
            new("currency", currency),
            new("success", success.ToString()),
            new("price", price.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Tells again of the purchases that are not consumed, whose receipts a restart may have lost.</summary>
    public void InitSdk(string objectName, string method)
    {
        target = new MessageTarget(objectName, method);
        target.Send(Initialised, new() { ["supportGP"] = Outcome != StandInOutcome.Unsupported, ["perf"] = 0 });
        foreach (JsonObject purchase in unconsumed.Values)
        {
            target.Send(Paid, purchase);
        }
    }

    /// <summary>Prices the products of a list with commas or semicolons between them.</summary>
    public void InitProductList(string ids)
    {
        if (Outcome != StandInOutcome.Unsupported)
        {
            var products = ids.Split([',', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(id => new JsonObject { ["sku"] = id, ["pri"] = "0.00" });
            Target.Send(ProductList, new() { ["products"] = new JsonArray([.. products]) });
        }
    }

    /// <summary>As in a real store, a product cannot be bought again until it has been consumed.</summary>
    public void Pay(string orderId, string productId)
    {
        StandInOutcome outcome =
            Outcome == StandInOutcome.Succeed && unconsumed.ContainsKey(productId) ? StandInOutcome.Fail : Outcome;
        var answer = new JsonObject
        {
            ["err"] = ResultCodes.Of(outcome),
            ["orderid"] = orderId,
            ["pid"] = productId,
            ["ext"] = productId,
            ["pt"] = outcome == StandInOutcome.Succeed ? StandInReceipt.Issue(productId) : "",
        };
        Target.Send(outcome == StandInOutcome.Unsupported ? FeatureNotSupported : Paid, answer);
        if (outcome == StandInOutcome.Succeed)
        {
            unconsumed[productId] = answer;
        }
    }

    public void ConsumeProduct(string productId) => unconsumed.Remove(productId);
}
