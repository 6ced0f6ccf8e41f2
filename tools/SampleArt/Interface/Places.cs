/*
 * Paints icons in layers on a square of 100 units, later calls over earlier ones. The methods
 * share no state, and InterfaceSet runs them from its Icons table. Shapes are trimmed either by
 * Within, which confines what its callback paints, or by the operators - and &.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>Icon drawings of the screens, the maps' overlays and the seasons.</summary>
internal static class Places
{
    public static void World(Painter p)
    {
        var globe = Circle(50, 49, 40);
        var land = Area("M8 30L30 12L50 20L44 33L32 38L36 48L50 54L48 68L36 86L28 62L18 50Z")
            + Area("M64 14L94 30V66L76 74L71 56L60 48L62 36L70 30Z");
        p.Solid(globe, Water, bevel: 4);
        // The coast is drawn past the globe's edge, as (8, 30) is 46 from the centre against a
        // radius of 40, so it needs the clip.
        p.Within(globe, () => p.Solid(land.Grown(2), Grass, bevel: 2));
        // Taking a larger disc, shifted up and left, out of the globe leaves a crescent of shade
        // at the lower right, about 9 units at its thickest.
        p.Fill(globe - Circle(42, 41, 42), Night.Faded(0.25f));
    }

    public static void Realm(Painter p)
    {
        p.Solid(Area("M8 62L50 80L92 62V71L50 90L8 71Z"), Earth);
        p.Solid(Area("M8 62L50 42L92 62L50 81Z"), Grass);
        p.Fill(Area("M26 62L50 51L74 62L50 73Z").Edge(3.5f), Gold.Lighter(0.3f));
        p.Place(34, 1, 0.7f, flag => Emblems.Flag(flag, Royal));
    }

    public static void Chat(Painter p)
    {
        p.Solid(Box(38, 40, 53, 37, 15) + Area("M66 74L84 89L80 70Z"), Royal);
        p.Solid(Box(9, 13, 66, 48, 19) + Area("M23 56L17 77L44 58Z"), Cream);
        p.Fill(Circle(26, 37, 5) + Circle(42, 37, 5) + Circle(58, 37, 5), Timber);
    }

    public static void Map(Painter p)
    {
        p.Solid(Area("M10 22L36 13L63 22L90 13V77L63 86L36 77L10 86Z"), Parchment);
        p.Fill(Area("M36 13L63 22V86L36 77Z"), Plank.Faded(0.3f));
        p.Fill(Line("M20 70L24 62M31 56L39 55M47 58L54 57M60 52L63 48", 4), Timber);
        p.Fill(Line("M66 28L80 42M80 28L66 42", 6), Crimson);
    }

    public static void Grid(Painter p)
    {
        for (var cell = 0; cell < 9; cell++)
        {
            // Cell 5 is column 2 and row 1, so it lies at x 12 + 54 = 66 and y 11 + 27 = 38. A
            // pitch of 27 leaves gaps of 5.
            p.Solid(Box(12 + (cell % 3 * 27), 11 + (cell / 3 * 27), 22, 22, 4), cell == 4 ? Gold : Grass, bevel: 2);
        }
    }

    public static void Fog(Painter p)
    {
        p.Solid(Circle(44, 34, 21) + Circle(66, 41, 16) + Box(11, 36, 78, 25, 12), Snow);
        p.Solid(Line("M17 72H58M71 72H83M32 85H72", 7), Steel, bevel: 2);
    }

    public static void Scan(Painter p)
    {
        p.Solid(Circle(50, 49, 40), Gold);
        p.Hollow(Circle(50, 49, 33), Pine.Darker(0.35f));
        // The wedge's outer corners lie beyond the dish, so the intersection gives the beam its
        // round end.
        p.Fill(Circle(50, 49, 33) & Area("M50 49L58 0L100 24Z"), Grass.Faded(0.7f));
        p.Fill(Circle(50, 49, 22).Edge(2) + Circle(50, 49, 10).Edge(2) + Line("M50 49L78 35", 3), Grass.Lighter(0.4f));
        p.Fill(Circle(35, 63, 5), Rose);
    }

    public static void Sun(Painter p)
    {
        p.Solid(Star(50, 49, 43, 27, 10), Amber, bevel: 1);
        p.Solid(Circle(50, 49, 23), Gold.Lighter(0.2f));
    }

    public static void AutumnLeaf(Painter p)
    {
        p.Solid(Area("M24 74C4 34 44 12 86 12C90 56 66 92 24 74Z"), Amber);
        // The first stroke starts outside the leaf at (14, 86), which gives it a stalk.
        p.Fill(Line("M14 86L68 31M38 62L37 42M38 62L60 64M52 47L53 31M52 47L69 48", 4), Timber);
    }
}
