namespace Quorrel.Client.App.Payment;

/// <summary>A store channel. It answers later, with JSON messages to the object that it was given.</summary>
public interface IPay
{
    void InitializePayment(string objectName, string methodName);

    void GetChannelProducts(string productIds);

    void ChannelPay(Bill bill);

    /// <summary>Consumes a purchase, so that the product can be bought again.</summary>
    void ConfirmPay(string productId);
}
