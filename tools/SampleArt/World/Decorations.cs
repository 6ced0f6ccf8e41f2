/*
 * Builds a mesh and a prefab for each entry of Catalogue, and works out the ids under which a map
 * refers to them. Write and IdsOf both start from Catalogue, so the files and the ids agree only
 * as long as theme, kind and name decide both. The builders below Write shape one model each, with
 * Plant and Clump placing the plants and the others making stone, flowers and crystals. They draw
 * on the model's dice, so the order of their calls is part of the result. The static fields depend
 * on their order too, as Ids is computed from BaseIds and Catalogue.
 */
using SampleArt.World.Map;
using static System.FormattableString;
using static SampleArt.Models.Flora;

namespace SampleArt.World;

/// <summary>
/// The trees, rocks and flowers of the three themes. The u of a face picks the column of the season's sheet that
/// recolours it if it is green.
/// </summary>
internal static class Decorations
{
    /// <summary>
    /// Lies above the 0 to 0.7 that Plant rolls for other plants, so firs and flowers keep to a
    /// column of their own.
    /// </summary>
    private const float Evergreen = 0.95f;

    /// <summary>The first id of each bundle, by theme and kind; the game numbers a bundle's names in order.</summary>
    private static readonly int[,] BaseIds = { { 1, 36, 71, 86 }, { 101, 136, 171, 186 }, { 201, 216, 221, 231 } };

    private static readonly SKColor Sandstone = new(0xFFD49A62);
    private static readonly SKColor Basalt = new(0xFF565264);

    /// <summary>
    /// The order of the entries does not matter to the ids, but their names do: a new or renamed
    /// entry can shift the ids of its whole bundle, and maps drawn up before then point at other
    /// decorations.
    /// </summary>
    private static readonly Entry[] Catalogue =
    [
        new(Theme.Dirt, DecorationKind.Blocking, "sandstone", 1, m => Stones(m, Sandstone, 0.9f)),
        new(Theme.Dirt, DecorationKind.Blocking, "butte", 2, m => Pillars(m, Sandstone, taper: 0.7f)),
        new(Theme.Dirt, DecorationKind.Clearable, "acacia", 1, m => Plant(m, Acacia, default)),
        new(Theme.Dirt, DecorationKind.Clearable, "thicket", 2, m => Clump(m, Acacia, Bush, Acacia, Bush)),
        new(Theme.Dirt, DecorationKind.Free, "pebbles", 1, m => Stones(m, Sandstone, 0.35f)),
        new(Theme.Green, DecorationKind.Blocking, "boulder", 1, m => Stones(m, Slate.Lighter(0.25f), 0.9f)),
        new(Theme.Green, DecorationKind.Blocking, "crag", 2, m => m.Put(Crag, default, yaw: 200, scale: 1.3f)),
        new(Theme.Green, DecorationKind.Clearable, "fir", 1, m => Plant(m, Fir, new(0.08f, 0, -0.1f))),
        new(Theme.Green, DecorationKind.Clearable, "oak", 1, m => Plant(m, Oak, new(-0.1f, 0, 0.06f))),
        new(Theme.Green, DecorationKind.Clearable, "firs", 2, m => Clump(m, [.. Enumerable.Repeat(Fir, 5)])),
        new(Theme.Green, DecorationKind.Clearable, "grove", 2, m => Clump(m, Oak, Oak, Fir, Oak)),
        new(Theme.Green, DecorationKind.Clearable, "copse", 2, m => Clump(m, Fir, Oak, Fir, Fir)),
        new(Theme.Green, DecorationKind.Free, "flowers", 1, Flowers),
        new(Theme.Green, DecorationKind.Free, "shrub", 1, m => Plant(m, Bush, new(0.15f, 0, 0.1f))),
        new(Theme.Black, DecorationKind.Blocking, "basalt", 1, m => Stones(m, Basalt, 0.9f)),
        new(Theme.Black, DecorationKind.Blocking, "spires", 2, m => Pillars(m, Basalt, taper: 0.1f)),
        new(Theme.Black, DecorationKind.Clearable, "snag", 1, m => Plant(m, DeadTree, default)),
        new(Theme.Black, DecorationKind.Clearable, "spruce", 1, m => Plant(m, Fir, default)),
        new(Theme.Black, DecorationKind.Clearable, "gloom", 2, m => Clump(m, DeadTree, Fir, Fir, Fir)),
        new(Theme.Black, DecorationKind.Free, "crystals", 1, Crystals),
    ];

    /// <summary>
    /// Sorts each bundle by name and adds the position to the bundle's base id. Among the green
    /// clearables copse_22 comes first and gets the base id itself, while oak_11 comes last of five
    /// and gets the base id plus 4. The side is part of the key only after the numbering, so
    /// entries of both sizes share one run of ids.
    /// </summary>
    private static readonly ILookup<(Theme, DecorationKind, int), int> Ids = Catalogue
        .GroupBy(entry => (entry.Theme, entry.Kind))
        .SelectMany(bundle => bundle.OrderBy(entry => entry.Name, StringComparer.InvariantCulture).Index())
        .ToLookup(
            entry => (entry.Item.Theme, entry.Item.Kind, entry.Item.Side),
            entry => BaseIds[(int)entry.Item.Theme, (int)entry.Item.Kind] + entry.Index);

    /// <summary>
    /// Gives an empty list where the catalogue has no such entry, as for every Roadside request.
    /// </summary>
    public static List<int> IdsOf(Theme theme, DecorationKind kind, int side) => [.. Ids[(theme, kind, side)]];

    public static void Write(ContentFolder content)
    {
        foreach (var entry in Catalogue)
        {
            var mesh = "deco_" + entry.Stem;
            // The numbers of theme and kind name the folder here and pick the base id in BaseIds,
            // so renumbering either enum moves both.
            var bundle = Invariant($"bundles/terraindeco_{(int)entry.Theme}{(int)entry.Kind}_p");
            content.Write($"{WorldSet.Parts}/{mesh}.glb", Model.Of(entry.Build));
            content.Write($"{bundle}/{entry.Name}.prefab", Templates.Single(entry.Name, mesh, "mat_deco_wood"));
        }
    }

    private static void Plant(Model m, Action<Model> plant, Vector3 position)
    {
        // Delegates are equal when they stand for the same method, so Fir must be passed as it is;
        // a lambda round it would get a random column. A fir also skips this roll, so swapping one
        // for another plant changes the numbers that later plants of the model get.
        m.Uv = new(plant == Fir ? Evergreen : m.Dice.Between(0, 0.7f), 0);
        m.Put(plant, position, yaw: m.Dice.Between(0, 360), scale: m.Dice.Between(0.66f, 0.92f));
    }

    private static void Clump(Model m, params Action<Model>[] plants)
    {
        // Zip stops at the shorter list: four plants leave the middle, which is last, empty, and a
        // sixth plant would be dropped.
        Vector3[] places =
            [new(-0.55f, 0, -0.45f), new(0.5f, 0, 0.55f), new(0.45f, 0, -0.6f), new(-0.5f, 0, 0.55f), default];
        foreach (var (plant, place) in plants.Zip(places))
        {
            Plant(m, plant, place + new Vector3(m.Dice.Spread(0.16f), 0, m.Dice.Spread(0.16f)));
        }
    }

    private static void Acacia(Model m)
    {
        var leaves = new SKColor(0xFF8AA844);
        m.Rod(Timber, default, new(0.1f, 0.8f, 0), 0.08f, taper: 0.6f);
        // The branch starts on the trunk, which at height 0.3 has leant by 0.1 * 0.3 / 0.8, or
        // about 0.04. Its far end carries the second crown, so the three move together.
        m.Rod(Timber, new(0.04f, 0.3f, 0), new(-0.34f, 0.62f, 0.1f), 0.05f, taper: 0.6f);
        m.Ball(leaves, new(0.12f, 0.9f, 0), new(0.55f, 0.2f, 0.5f), roughness: 0.1f, sides: 6);
        m.Ball(leaves.Darker(0.1f), new(-0.38f, 0.68f, 0.1f), new(0.34f, 0.14f, 0.32f), roughness: 0.1f, sides: 5);
    }

    private static void Stones(Model m, SKColor color, float scale)
    {
        // Holds until the method ends, so the measures below are before scaling. At 0.9 the small
        // stone reaches (0.34 + 0.17) * 0.9 = 0.46, roughness aside, just inside the half cell.
        using var place = m.At(default, scale: scale);
        m.Ball(color, new(0, 0.14f, 0.05f), new(0.38f, 0.34f, 0.33f), roughness: 0.17f, sides: 6);
        m.Ball(color.Darker(0.08f), new(0.34f, 0.05f, -0.26f), new(0.17f), roughness: 0.2f, sides: 5);
    }

    private static void Pillars(Model m, SKColor color, float taper)
    {
        foreach (var (x, z, height) in new[] { (0.1f, 0.2f, 1.35f), (-0.45f, -0.2f, 0.8f), (0.45f, -0.4f, 0.5f) })
        {
            // Taller pillars are thicker: 1.35 gives a radius of about 0.46, and 0.5 gives 0.31.
            // Even with the wider foot, all three stay within 1 of the middle, the edge of a
            // footprint of two cells.
            var radius = 0.22f + (0.18f * height);
            // Turns the pillars by 135, 80 and 50 degrees, so that their five sides do not line
            // up. The place is given up at the end of each round, so the offsets do not add up.
            using var place = m.At(new(x, 0, z), yaw: height * 100);
            m.Lathe(color.Darker(0.1f), default, 5, (radius * 1.25f, 0), (radius, height * 0.35f));
            // Starts a little narrower than the foot ends, which leaves a ledge at 35% of the
            // height. The taper shapes the top: 0.7 leaves a broad table, 0.1 almost a point.
            m.Lathe(color, default, 5, (radius * 0.92f, height * 0.35f), (radius * taper, height));
        }
    }

    private static void Flowers(Model m)
    {
        m.Uv = new(Evergreen, 0);
        for (var flower = 0; flower < 6; flower++)
        {
            var foot = new Vector3(m.Dice.Spread(0.38f), 0, m.Dice.Spread(0.38f));
            m.Lathe(Leaf, foot, 3, (0.07f, 0), (0, 0.13f));
            // The blossom opens upwards from a point at 0.08, inside the leaf cone that ends at
            // 0.13, so no gap shows between them.
            m.Lathe(m.Dice.Pick(Cream, Gold, Rose), foot, 4, (0, 0.08f), (0.065f, 0.14f));
        }
    }

    private static void Crystals(Model m)
    {
        foreach (var (lean, size) in new[] { (4f, 1f), (32f, 0.65f), (-36f, 0.55f) })
        {
            // The lean sets both the tilt and the turn, so the big crystal stands almost upright
            // and the two small ones fall away to opposite sides.
            using var place = m.At(default, yaw: lean * 2, roll: lean, scale: size);
            m.Lathe(Violet.Lighter(0.25f), default, 5, (0.06f, 0), (0.1f, 0.3f), (0, 0.45f));
        }
    }

    private sealed record Entry(Theme Theme, DecorationKind Kind, string Stem, int Side, Action<Model> Build)
    {
        /// <summary>The name, whose ending tells the game the footprint.</summary>
        public string Name => Invariant($"{Stem}_{Side}{Side}");
    }
}
