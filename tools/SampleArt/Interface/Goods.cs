/*
 * Paints icons in layers on a square of 100 units, back to front, so the order of calls decides
 * what covers what. InterfaceSet holds the methods in its Icons table and has them run with a
 * Painter. Coin is also drawn small by Purse, so a change to it shows in both icons.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>Icon drawings of the things that a player gathers, wins and spends.</summary>
internal static class Goods
{
    /// <summary>
    /// The control points at x -14 and 114 lie outside the square, but the curve itself stays
    /// between about 14 and 86.
    /// </summary>
    public static Shape HeartShape => Area("M50 86C-14 42 22 -6 50 29C78 -6 114 42 50 86Z");

    public static void Coin(Painter p)
    {
        p.Solid(Circle(50, 49, 39), Gold, bevel: 4);
        p.Hollow(Circle(50, 49, 28), Gold.Mix(Amber, 0.5f), depth: 1.5f);
        p.Gradient(Area("M35 62L31 38L43 47L50 33L57 47L69 38L65 62Z"), Cream, Gold.Lighter(0.3f));
    }

    public static void Wood(Painter p)
    {
        // The two lower logs come first, so that the third rests on top of them.
        foreach (var (x, y) in new[] { (25, 70), (56, 70), (40, 44) })
        {
            // The log's body is two discs joined by a bar. The far centre is 21 across and 14 up,
            // which is 25 units away at 34 degrees, hence the bar's length and turn; its height of
            // 30 is the discs' width.
            p.Solid(Circle(x, y, 15) + Circle(x + 21, y - 14, 15) + Box(x, y - 15, 25, 30).Turned(-34, x, y), Timber);
            p.Solid(Circle(x, y, 15), Sand.Mix(Plank, 0.25f), bevel: 1);
            p.Fill(Circle(x, y, 8).Edge(2) + Circle(x, y, 2), Plank);
        }
    }

    public static void Food(Painter p)
    {
        p.Solid(Line("M50 34Q50 20 57 12", 6), Timber);
        p.Solid(Area("M50 32C8 10 2 66 32 86Q42 90 50 85Q58 90 68 86C98 66 92 10 50 32Z"), Crimson, bevel: 4);
        p.Solid(Area("M55 25Q60 6 82 11Q76 30 55 25Z"), Emerald, bevel: 2);
        p.Fill(Line("M26 54Q25 42 33 38", 5), White.Faded(0.55f));
    }

    public static void Rocks(Painter p)
    {
        p.Solid(Area("M22 74L26 32L52 15L78 30L88 70L62 82Z"), Slate.Lighter(0.2f));
        // The facets reuse corners of the outline, such as (26, 32) and (52, 15), so moving one
        // there means moving it here.
        p.Fill(Area("M26 32L52 15L78 30L56 44Z"), White.Faded(0.35f));
        p.Fill(Area("M56 44L78 30L88 70L62 82Z"), Night.Faded(0.25f));
        p.Solid(Area("M9 78L16 58L36 54L48 70L41 86H19Z"), Stone);
    }

    public static void Gem(Painter p)
    {
        p.Solid(Area("M29 17H71L90 41L50 88L10 41Z"), Sky.Mix(Royal, 0.3f), bevel: 1);
        p.Fill(Area("M29 17L35 41H10ZM50 17L65 41H35ZM35 41H65L50 88Z"), White.Faded(0.4f));
        p.Fill(Area("M65 41H90L50 88ZM71 17L90 41H65Z"), Royal.Faded(0.5f));
        p.Fill(Star(33, 30, 12, 3, 4), White);
    }

    public static void Heart(Painter p)
    {
        p.Solid(HeartShape, Crimson, bevel: 4);
        p.Fill(Line("M23 40Q23 28 33 27", 5), White.Faded(0.6f));
    }

    public static void GoldStar(Painter p) => p.Solid(Star(50, 53, 40, 19, 5).Grown(3), Gold, bevel: 4);

    public static void Purse(Painter p)
    {
        p.Solid(Area("M40 32L31 12Q42 17 50 11Q58 17 69 12L60 32C96 56 96 88 50 88C4 88 4 56 40 32Z"), Plank);
        p.Solid(Line("M38 32H62", 7), Crimson, bevel: 2);
        // The scale applies before the move, so the coin's centre at (50, 49) lands at x 50 * 0.42
        // + 29 = 50 and y 49 * 0.42 + 42 = 62.6, in the middle of the purse's width.
        p.Place(29, 42, 0.42f, Coin);
    }

    public static void Scroll(Painter p)
    {
        p.Solid(Box(22, 18, 56, 62), Parchment);
        p.Solid(Box(14, 10, 72, 15, 7) + Box(14, 73, 72, 15, 7), Sand.Darker(0.1f));
        p.Fill(Line("M32 37H68M32 49H68M32 61H54", 4), Plank);
    }

    public static void Paints(Painter p)
    {
        p.Solid(Area("M50 13C100 13 102 64 72 62C54 62 72 86 48 86C-4 84 -2 13 50 13Z"), Sand);
        p.Solid(Circle(30, 62, 8), Emerald, bevel: 2);
        p.Solid(Circle(28, 39, 8), Royal, bevel: 2);
        p.Solid(Circle(49, 28, 8), Crimson, bevel: 2);
        p.Solid(Circle(71, 39, 8), Violet, bevel: 2);
    }

    public static void Fire(Painter p)
    {
        var flame = Area("M48 8Q70 22 68 44Q75 40 76 31C96 60 80 89 50 89C16 89 8 60 27 34Q29 44 34 46Q48 30 48 8Z");
        p.Solid(flame, Amber.Mix(Crimson, 0.4f));
        p.Gradient(Area("M51 44C78 68 66 86 50 86C30 86 28 72 37 60L43 66Q51 56 51 44Z"), Gold, Cream);
    }

    public static void Popper(Painter p)
    {
        var cone = Area("M11 88L31 36L63 68Z");
        p.Solid(cone, Gold);
        // The stripes start and end outside the cone, and the intersection trims them to it.
        p.Fill(cone & Line("M14 56L44 86M22 42L58 78", 6), Crimson);
        p.Solid(Line("M46 40Q58 30 48 14", 6), Royal, bevel: 1);
        p.Solid(Line("M62 54Q74 44 87 54", 6), Violet, bevel: 1);
        p.Solid(Star(74, 25, 14, 6, 5), Rose, bevel: 1);
        p.Solid(Circle(26, 19, 5) + Circle(80, 74, 5), Emerald, bevel: 1);
    }
}
