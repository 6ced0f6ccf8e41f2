/*
 * Sits between the scripts' static calls and the store's later answers. InitProductList creates
 * the receiver object and the channel, then asks for prices; Pay and FinishPay use that same
 * channel. Answers arrive as JSON at PaymentCallback, which parses them and lets Forward pick the
 * script method to call. The receiver and the channel live in SharedState, one per running engine,
 * so InitProductList or GetCurrentPayment has to run before a payment can start.
 */
using Quorrel.Client.App.Platform;
using Quorrel.Engine.Device.Android;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Client.App.Payment;

/// <summary>
/// Relays purchases between the scripts and the store. The client keeps no receipt and grants nothing: the scripts
/// and the game server decide.
/// </summary>
public sealed partial class PaymentManager : LuaBehaviour
{
    /// <summary>
    /// Names both the receiver object and the address given to the channel, so the two must stay
    /// equal for answers to arrive.
    /// </summary>
    public const string PAYMENT_MANAGER = "paymentmanager";

    public const int Action_init = PlatformCodes.Initialised;
    public const int Action_pay = PlatformCodes.Paid;
    public const int Action_Quit = PlatformCodes.Quit;
    public const int Action_product = PlatformCodes.ProductList;
    public const int Action_Refer = PlatformCodes.Referrer;
    public const int Action_GAID = PlatformCodes.AdvertisingId;
    public const int Action_Permission = PlatformCodes.Permission;
    public const int Action_FeatureNotSupport = PlatformCodes.FeatureNotSupported;
    public const int Action_STATUS = PlatformCodes.Status;

    public const int ERROR_SUCCESS = PlatformCodes.Success;
    public const int ERROR_NOT_SUPPORT = PlatformCodes.Unsupported;
    public const int ERROR_UNKNOWN = PlatformCodes.Failed;

    public const int SKPaymentTransactionStatePurchasing = 0;
    public const int SKPaymentTransactionStateDeferred = 1;
    public const int SKPaymentTransactionStateDefault = 2;

    private const string Script = "UI/PayMent/PaymentProxy";

    private static SharedState Shared => Runtime.Local<SharedState>();

    /// <summary>Starts the store and asks it for the local prices of these products.</summary>
    [Exposed]
    public static void InitProductList(string productIds)
    {
        // The receiver comes first, because the channel is told its name next and may answer from
        // then on.
        Initialize();
        IPay channel = GetCurrentPayment();
        channel.InitializePayment(PAYMENT_MANAGER, nameof(PaymentCallback));
        channel.GetChannelProducts(productIds);
    }

    [Exposed]
    public static void Pay(
        long userId, int gid, string productId, string orderId,
        double price, int mojo, string? productName, string? extra)
    {
        // Without a channel the scripts still get a PayFailed, provided the manager exists;
        // otherwise the call ends silently.
        if (Shared.currentPay is not { } channel)
        {
            Shared.instance.OrNull()?.CallMethod("PayFailed", ERROR_NOT_SUPPORT, "");
            return;
        }

        channel.ChannelPay(new Bill
        {
            userId = userId,
            gid = gid,
            mojo = mojo,
            price = price,
            OrderId = orderId,
            ProductId = productId,
            ProductName = productName,
            ExtData = extra,
        });
    }

    /// <summary>Consumes a purchase, once the game server has granted it.</summary>
    [Exposed]
    public static void FinishPay(string productId) => Shared.currentPay?.ConfirmPay(productId);

    public static void Initialize()
    {
        // Repeated calls keep the living receiver; one that was destroyed is replaced.
        if (!Shared.instance.Exists())
        {
            Shared.instance = PlatformAnswers.MakeReceiver(PAYMENT_MANAGER).Add<PaymentManager>(it => it.lua = Script);
        }
    }

    /// <summary>
    /// Drops the receiver but keeps the channel, so a later Initialize is enough to receive answers
    /// again.
    /// </summary>
    public static void DestroyAll()
    {
        Shared.instance.OrNull()?.SceneObject.Destroy();
        Shared.instance = null;
    }

    public static IPay GetCurrentPayment() => Shared.currentPay ??= new GoogleCheckout();

    public void PaymentCallback(string? json)
    {
        // An answer that yields no object is dropped here, and the scripts hear nothing of it.
        if (PlatformAnswers.Read<JsonObject>(json, PAYMENT_MANAGER) is { } answer)
        {
            _ = Forward(answer);
        }
    }

    /// <summary>
    /// Flattens the list to alternating ids and prices, skipping null entries: (a, 1.99), null, (b,
    /// 2.99) becomes "a;1.99;b;2.99".
    /// </summary>
    private static string ListPrices(JsonObject.Product?[] products) =>
        string.Join(';', products.OfType<JsonObject.Product>().Select(product => $"{product.sku};{product.pri}"));

    /// <summary>
    /// The order of the arms matters: a payment with ERROR_SUCCESS matches first, and one with any
    /// other code falls to PayFailed. A product answer without a list, or an act with no arm such
    /// as Action_Permission, calls nothing.
    /// </summary>
    private object? Forward(JsonObject answer) => answer.act switch
    {
        Action_init => CallMethod("SetGooglePlayAvaiable", answer.supportGP, answer.perf),
        Action_pay when answer.err == ERROR_SUCCESS => CallMethod("PaySuccess", answer.pt, answer.orderid, answer.ext),
        Action_pay or Action_FeatureNotSupport => CallMethod("PayFailed", answer.err, answer.ext),
        Action_Quit => CallMethod("ShowQuitDialog", answer.ext),
        Action_product when answer.products is { } products => CallMethod("UpdateLocalPrice", ListPrices(products)),
        Action_Refer => CallMethod("SetGoogleRefer", answer.ext, AttributionService.InstallationId),
        Action_GAID => CallMethod("GetGoogleAdId", answer.ext),
        Action_STATUS => CallMethod("PayStatus", answer.pid, answer.err, answer.ext),
        _ => null,
    };

    /// <summary>The manager and the payment channel of the running engine.</summary>
    private sealed class SharedState
    {
        public PaymentManager? instance;
        public IPay? currentPay;
    }
}
