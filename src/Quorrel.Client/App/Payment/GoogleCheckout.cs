/*
 * Passes each store operation to the Android bridge class; results come back later as messages to
 * the object and method named in InitializePayment.
 */
using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.App.Payment;

/// <summary>The channel of the platform's own store.</summary>
public sealed class GoogleCheckout : IPay
{
    internal const string GoogleBridge = PlatformClasses.GoogleBridge;

    public void InitializePayment(string objectName, string methodName) =>
        AndroidBridge.Call(GoogleBridge, "initSDK", objectName, methodName);

    public void GetChannelProducts(string productIds) =>
        AndroidBridge.Call(GoogleBridge, "initProductList", productIds);

    /// <summary>
    /// Of the bill, just the order and product ids reach the bridge.
    /// </summary>
    public void ChannelPay(Bill bill) => AndroidBridge.Call(GoogleBridge, "pay", bill.OrderId, bill.ProductId);

    public void ConfirmPay(string productId) => AndroidBridge.Call(GoogleBridge, "consumeProduct", productId);
}
