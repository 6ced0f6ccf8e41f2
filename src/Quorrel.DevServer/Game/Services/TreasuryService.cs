namespace Quorrel.DevServer.Game.Services;

/// <summary>Tells a player what lies in the stores, which fill steadily while the server runs.</summary>
internal sealed class TreasuryService : IGameService
{
    private static readonly Stock[] Stocks =
    [
        new("food", Initial: 12_400, PerMinute: 90),
        new("wood", Initial: 8_650, PerMinute: 60),
        new("stone", Initial: 3_120, PerMinute: 30),
        new("gold", Initial: 940, PerMinute: 6),
    ];

    private readonly DateTime opened = DateTime.UtcNow;

    public void Register(GameHub hub) => hub.On("treasury.get", player => player.Send("treasury", Count()));

    private Dictionary<string, int> Count()
    {
        double minutes = (DateTime.UtcNow - opened).TotalMinutes;
        return Stocks.ToDictionary(stock => stock.Name, stock => stock.Initial + (int)(stock.PerMinute * minutes));
    }

    private sealed record Stock(string Name, int Initial, int PerMinute);
}
