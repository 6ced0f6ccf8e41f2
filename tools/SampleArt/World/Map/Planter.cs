/*
 * Walks the map row by row and decorates its open cells in place. The wood value at a cell and a
 * chain of random draws choose the kind, then the placement step checks the whole footprint, picks
 * an id and writes the cells. One seeded generator serves all draws, so a draw that is added,
 * removed or moved can change whatever is planted after it.
 */
namespace SampleArt.World.Map;

/// <summary>Scatters woods, lone trees, boulders and flowers over the open cells of a map.</summary>
internal sealed class Planter(MapDraft map)
{
    private const double GroveChance = 0.75;
    private const double WoodsEdge = -0.12;
    private const double EdgeTreeChance = 0.3;
    private const double LoneTreeChance = 0.012;
    private const double BoulderChance = 0.012;
    private const double FlowerChance = 0.03;

    private readonly Random random = new(Seed: 5);

    public void Plant()
    {
        for (var z = 0; z < map.Size; z++)
        {
            for (var x = 0; x < map.Size; x++)
            {
                if (map[x, z].IsOpen)
                {
                    PlantAt(x, z);
                }
            }
        }
    }

    private void PlantAt(int x, int z)
    {
        var point = new Vector2(x + 0.5f, z + 0.5f);
        var wood = map.Landscape.WoodAt(point);
        if (wood > 0 && Chance(GroveChance) && TryPlace(x, z, DecorationKind.Clearable, side: 2))
        {
            return;
        }

        // A wood cell that got no grove tries a single tree without another chance draw. Outside
        // the wood, a value of -0.05 gives a chance of 0.3, and -0.5 gives 0.012.
        if (wood > 0 || Chance(wood > WoodsEdge ? EdgeTreeChance : LoneTreeChance))
        {
            TryPlace(x, z, DecorationKind.Clearable, side: 1);
        }
        else if (Chance(BoulderChance) && map.Landscape.IsWild(point))
        {
            TryPlace(x, z, DecorationKind.Blocking, side: random.Next(1, 3));
        }
        else if (Chance(FlowerChance))
        {
            TryPlace(x, z, DecorationKind.Free, side: 1);
        }
    }

    private bool Chance(double rate) => random.NextDouble() < rate;

    private bool TryPlace(int x, int z, DecorationKind kind, int side)
    {
        var footprint = Enumerable.Range(0, side * side).Select(i => (X: i % side, Z: i / side)).ToList();
        // Bounds are tested before the index is used, and nothing is written until the whole
        // footprint passes, so a refusal leaves the map unchanged.
        if (!footprint.TrueForAll(offset => map.Contains(x + offset.X, z + offset.Z)
            && map[x + offset.X, z + offset.Z] is { IsOpen: true } cell && cell.Level == map[x, z].Level))
        {
            return false;
        }

        var theme = map[x, z].Level == Level.Ground ? map.Landscape.ThemeAt(new Vector2(x, z)) : map[x, z].Theme;
        // The list must hold at least one id: with none, Next(0) returns 0 and the index throws.
        var ids = Decorations.IdsOf(theme, kind, side);
        var id = ids[random.Next(ids.Count)];
        foreach (var offset in footprint)
        {
            ref var cell = ref map[x + offset.X, z + offset.Z];
            cell.IsFootprint = offset != (0, 0);
            // The anchor cell holds the id and the others their offset from it: (1, 1) becomes 1 |
            // 16 = 17.
            cell.Decoration = cell.IsFootprint ? offset.X | (offset.Z << 4) : id;
            cell.DecorationKind = kind;
            cell.Use = kind switch
            {
                DecorationKind.Blocking => Use.Blocked,
                DecorationKind.Clearable => Use.Decorated,
                _ => Use.Free,
            };
        }

        return true;
    }
}
