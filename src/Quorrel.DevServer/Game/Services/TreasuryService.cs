namespace Quorrel.DevServer.Game.Services;

/// <summary>Tells a player what lies in the stores, which fill steadily while the server runs.</summary>
internal sealed class TreasuryService : IGameService
{
    private const int GoldPerPurchase = 500;

    private static readonly Stock[] Stocks =
    [
        new("food", Initial: 12_400, PerMinute: 90),
        new("wood", Initial: 8_650, PerMinute: 60),
        new("stone", Initial: 3_120, PerMinute: 30),
        new("gold", Initial: 940, PerMinute: 6),
    ];

    private readonly DateTime opened = DateTime.UtcNow;

    /// <summary>The player to whom each receipt was credited. None counts twice.</summary>
    private readonly Dictionary<string, long> redeemed = [];

    public void Register(GameHub hub)
    {
        hub.On("treasury.get", Report);
        hub.On<Purchase>("treasury.redeem", (player, purchase) =>
        {
            redeemed.TryAdd(purchase.Receipt, player.UserId);
            player.Send("treasury.redeemed", new { purchase.Product });
            Report(player);
        });
    }

    private void Report(Player player)
    {
        double minutes = (DateTime.UtcNow - opened).TotalMinutes;
        var stocks =
            Stocks.ToDictionary(stock => stock.Name, stock => stock.Initial + (int)(stock.PerMinute * minutes));
        stocks["gold"] += GoldPerPurchase * redeemed.Values.Count(buyer => buyer == player.UserId);
        player.Send("treasury", stocks);
    }

    /// <summary>What a client sends to redeem a purchase.</summary>
    private sealed record Purchase(string Product, string Receipt);

    /// <summary>A resource: how much a player starts with, and how fast it grows.</summary>
    private sealed record Stock(string Name, int Initial, int PerMinute);
}
