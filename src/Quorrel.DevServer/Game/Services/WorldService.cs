namespace Quorrel.DevServer.Game.Services;

/// <summary>
/// Sends the marches of other lords' armies and spies, which go round and round their stops on the world map. A
/// client gets each army's next leg when it reports the end of the last one.
/// </summary>
internal sealed class WorldService : IGameService
{
    private const double CellsPerSecond = 0.8;

    /// <summary>How far along its first leg a player finds each army.</summary>
    private const double HeadStart = 0.3;

    private static readonly Army[] Armies =
    [
        new("Warband", ["ogre", "goblin", "goblin"], IsSpy: false, [new(606, 611), new(605, 604)]),
        new("Raiders", ["wolf", "goblin", "goblin"], IsSpy: false, [new(613, 596), new(604, 599)]),
        new("Dead Host", ["skeleton", "skeleton"], IsSpy: false, [new(580, 590), new(597, 592), new(592, 580)]),
        new("Spy", ["mage"], IsSpy: true, [new(589, 608), new(595, 602)]),
    ];

    public void Register(GameHub hub)
    {
        hub.On("world.watch", player => Array.ForEach(Armies, army => Send(player, army, leg: 0, HeadStart)));
        hub.On<Arrival>("world.arrived", (player, arrival) =>
        {
            if (Array.Find(Armies, army => army.Name == arrival.Name) is { } army && arrival.Leg >= 0)
            {
                Send(player, army, ((arrival.Leg % army.Stops.Length) + 1) % army.Stops.Length, share: 0);
            }
        });
    }

    private static void Send(Player player, Army army, int leg, double share)
    {
        var (from, to) = (army.Stops[leg], army.Stops[(leg + 1) % army.Stops.Length]);
        var seconds = double.Hypot(to.X - from.X, to.Z - from.Z) / CellsPerSecond;
        var elapsed = share * seconds;
        player.Send("world.march", new { army.Name, army.Figures, army.IsSpy, leg, from, to, seconds, elapsed });
    }

    /// <summary>A rival army and the round that it marches.</summary>
    private sealed record Army(string Name, string[] Figures, bool IsSpy, Cell[] Stops);

    /// <summary>A cell of the world map.</summary>
    private sealed record Cell(int X, int Z);

    /// <summary>A client's word that an army has finished a leg.</summary>
    private sealed record Arrival(string Name, int Leg);
}
