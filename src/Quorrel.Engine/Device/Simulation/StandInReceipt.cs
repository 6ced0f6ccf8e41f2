using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Engine.Device.Simulation;

/// <summary>
/// The receipt of a purchase in the stand-in store: its mark, a fresh number and, when the settings hold a receipt
/// key, a signature of the number and the product with it. The development server shares the key, so it can tell a
/// receipt of the store from one that a client made up.
/// </summary>
public static class StandInReceipt
{
    private const int NumberLength = 32;

    /// <summary>A receipt signed with the running engine's key, if it has one.</summary>
    public static string Issue(string productId) => Issue(productId, StandIns.Current.ReceiptKey);

    public static string Issue(string productId, string? key)
    {
        string number = RandomNumberGenerator.GetHexString(NumberLength, lowercase: true);
        if (string.IsNullOrEmpty(key))
        {
            return $"{StandIns.Mark}-receipt-{number}";
        }

        byte[] signed = Encoding.UTF8.GetBytes($"{number}:{productId}");
        byte[] signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), signed);
        return $"{StandIns.Mark}-receipt-{number}-{Convert.ToHexStringLower(signature)}";
    }
}
