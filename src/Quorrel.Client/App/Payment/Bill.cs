using System.Globalization;

namespace Quorrel.Client.App.Payment;

/// <summary>One order for a product of the store.</summary>
public sealed class Bill
{
    public long userId;
    public int gid;
    public int mojo;
    public double price;
    public string? OrderId;
    public string? ProductId;
    public string? ProductName;
    public string? ExtData;

    // For channels whose orders are signed in advance.
    public string? partnerId;
    public string? prepayId;
    public string? nonceStr;
    public string? timeStamp;
    public string? sign;
    public int subscription;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}", userId, gid, OrderId, price);
}
