using System.Security.Cryptography;
using System.Text;

namespace Quorrel.DevServer.Game.Services;

/// <summary>
/// Tells a player what lies in the stores, which fill steadily from the server's first start on, and how much each
/// gains an hour, and credits the purchases whose receipts the store signed. What it has credited is kept in the
/// server's state folder.
/// </summary>
internal sealed class TreasuryService : IGameService
{
    private const int GoldPerPurchase = 500;
    private const string Gold = "gold_500";

    /// <summary>A receipt of the stand-in store: its mark, a fresh number, and its signature.</summary>
    private const string ReceiptMark = "stand-in-receipt-";

    /// <summary>The member of the report, beside the stores, that tells how much each gains an hour.</summary>
    private const string PerHour = "perHour";

    private const int MinutesAnHour = 60;

    private static readonly Stock[] Stocks =
    [
        new("food", Initial: 12_400, PerHour: 5_400),
        new("wood", Initial: 8_650, PerHour: 3_600),
        new("stone", Initial: 3_120, PerHour: 1_800),
        new("gold", Initial: 940, PerHour: 360),
    ];

    private StateFile<TreasuryState> file = null!;
    private TreasuryState state = null!;
    private TimeProvider time = TimeProvider.System;
    private byte[]? receiptKey;

    public void Register(GameHub hub)
    {
        time = hub.Options.Time;
        receiptKey = hub.Options.ReceiptKey is { } key ? Encoding.UTF8.GetBytes(key) : null;
        file = new StateFile<TreasuryState>(hub.StatePath("treasury.json"), StateJson.Default.TreasuryState);
        state = file.Load();
        if (state.Opened is null)
        {
            state.Opened = time.GetUtcNow();
            file.Save(state);
        }

        hub.On("treasury.get", Report);
        hub.On<Purchase>("treasury.redeem", Redeem);
    }

    private void Redeem(Player player, Purchase purchase)
    {
        // The same receipt may come again after a lost connection; it is answered again, and credited once.
        bool credited = state.Redeemed.TryGetValue(purchase.Receipt, out long buyer)
            ? buyer == player.UserId
            : Verifies(purchase) && state.Redeemed.TryAdd(purchase.Receipt, player.UserId);
        if (!credited)
        {
            player.Send("refused", new { Request = "treasury.redeem", Reason = "the receipt does not verify" });
            return;
        }

        file.Save(state);
        player.Send("treasury.redeemed", new { purchase.Product });
        Report(player);
    }

    /// <summary>Whether the store signed the receipt for this product, with the key that it shares with us.</summary>
    private bool Verifies(Purchase purchase)
    {
        string[] parts = purchase.Receipt.StartsWith(ReceiptMark, StringComparison.Ordinal)
            ? purchase.Receipt[ReceiptMark.Length..].Split('-')
            : [];
        if (receiptKey is null || purchase.Product != Gold || parts is not [var number, var signature])
        {
            return false;
        }

        byte[] expected = HMACSHA256.HashData(receiptKey, Encoding.UTF8.GetBytes($"{number}:{purchase.Product}"));
        return CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Convert.ToHexStringLower(expected)), Encoding.ASCII.GetBytes(signature));
    }

    private void Report(Player player)
    {
        double minutes = (time.GetUtcNow() - state.Opened!.Value).TotalMinutes;
        var report = Stocks.ToDictionary(
            stock => stock.Name, object (stock) => stock.Initial + (int)(stock.PerHour * minutes / MinutesAnHour));
        report["gold"] = (int)report["gold"] +
            (GoldPerPurchase * state.Redeemed.Values.Count(buyer => buyer == player.UserId));
        report[PerHour] = Stocks.ToDictionary(stock => stock.Name, stock => stock.PerHour);
        player.Send("treasury", report);
    }

    /// <summary>What a client sends to redeem a purchase.</summary>
    private sealed record Purchase(string Product, string Receipt);

    /// <summary>A resource: how much a player starts with, and how much it grows an hour.</summary>
    private sealed record Stock(string Name, int Initial, int PerHour);
}
