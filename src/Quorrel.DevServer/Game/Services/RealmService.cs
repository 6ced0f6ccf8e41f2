using Quorrel.DevServer.Game.Realm;

namespace Quorrel.DevServer.Game.Services;

/// <summary>
/// Keeps the alliances' territories on the realm map. All players belong to the first alliance, and widen its land by
/// claiming a cell near its border, which takes the cells around it too. The claims are kept in the server's state
/// folder.
/// </summary>
internal sealed class RealmService : IGameService
{
    private const int Own = 0;
    private const int ClaimReach = 1;

    /// <summary>The cells that can be claimed. The map reaches further, but no camera goes there.</summary>
    private static readonly Plot Settled = new(10, 10, 254, 284);
    private static readonly Plot Kingdom = new(131, 146, 12, 12);

    private readonly Alliance[] alliances =
    [
        new(new("Azure Crown", "蔚蓝王冠", "التاج الأزرق"), "#2f7df0",
            new(130, 132, 9, 9), new(136, 129, 7, 6), new(127, 138, 5, 5)),
        new(new("Red Banner", "赤旗军", "الراية الحمراء"), "#e8382c",
            new(147, 140, 9, 9), new(146, 149, 7, 6), new(146, 135, 7, 6)),
        new(new("Dune Riders", "沙丘骑士", "فرسان الكثبان"), "#9a48e0",
            new(159, 131, 9, 9), new(164, 139, 6, 7), new(158, 126, 7, 6)),
        new(new("Sun Guard", "太阳卫队", "حرس الشمس"), "#ffb01c",
            new(117, 141, 9, 9), new(121, 149, 8, 7), new(113, 137, 7, 6)),
        new(new("Lake Lords", "湖泊领主", "سادة البحيرة"), "#16d8c8",
            new(144, 168, 9, 7), new(152, 169, 7, 7), new(138, 167, 7, 6)),
        new(new("Wild Rose", "野蔷薇", "الوردة البرية"), "#ff6fb0",
            new(136, 116, 9, 8), new(130, 119, 7, 6), new(141, 111, 6, 6)),
    ];

    private StateFile<List<Plot>> claims = null!;

    /// <summary>How many plots the own alliance holds before any claim.</summary>
    private int settlements;

    public void Register(GameHub hub)
    {
        claims = new StateFile<List<Plot>>(hub.StatePath("realm.json"), StateJson.Default.ListPlot);
        settlements = alliances[Own].Plots.Count;
        alliances[Own].Plots.AddRange(claims.Load());
        hub.On("realm.get", player =>
        {
            for (int id = 0; id < alliances.Length; id++)
            {
                player.Send("realm.territory", Describe(id));
            }
        });
        hub.On<Claim>("realm.claim", (player, claim) =>
        {
            if (TryGrant(claim))
            {
                hub.Broadcast("realm.territory", Describe(Own));
            }
            else
            {
                player.Send("realm.denied", claim);
            }
        });
    }

    private object Describe(int id) => alliances[id].Describe(id, isOwn: id == Own);

    private bool TryGrant(Claim claim)
    {
        const int Side = (2 * ClaimReach) + 1;
        var wanted = new Plot(claim.X - ClaimReach, claim.Z - ClaimReach, Side, Side);
        List<Plot> own = alliances[Own].Plots;
        bool isFree = Settled.Contains(claim.X, claim.Z)
            && !own.Exists(plot => plot.Contains(claim.X, claim.Z))
            && !alliances.Skip(Own + 1).SelectMany(rival => rival.Plots).Append(Kingdom).Any(wanted.Overlaps);
        if (!isFree || !own.Exists(wanted.Joins))
        {
            return false;
        }

        own.Add(wanted);
        claims.Save([.. own.Skip(settlements)]);
        return true;
    }

    /// <summary>The cell that a client asks for.</summary>
    private sealed record Claim(int X, int Z);
}
