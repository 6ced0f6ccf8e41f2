/*
 * Builds single-colour icons as a table of name, shape and colour, which InterfaceSet.Draw walks
 * to paint each entry as one solid, stored as icon_ plus the name. Shapes are laid out on a square
 * of 100 units with y running down. The private properties hold longer shapes that the table
 * refers to.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>The icons of actions and settings: single shapes, most of them in cream to sit on a button.</summary>
internal static class Glyphs
{
    public static Shape Tick => Line("M22 53L42 72L79 27", 17);

    /// <summary>
    /// Operators run from left to right, so a cut must stand before the part that it should spare:
    /// copy cuts from (29, 25) and then adds the front sheet at (36, 32), leaving a gap of 7.
    /// </summary>
    public static IEnumerable<(string Name, Shape Shape, SKColor Color)> All =>
    [
        ("close", Line("M26 26L74 74M74 26L26 74", 17), Cream),
        ("plus", Line("M50 20V80M20 50H80", 18), Cream),
        ("minus", Line("M20 50H80", 18), Cream),
        ("check", Tick, Cream),
        ("play", Area("M31 19L79 50L31 81Z").Grown(5), Cream),
        ("back", Area("M44 20V38H66Q88 40 86 78Q78 58 62 59H44V76L13 48Z").Grown(2), Cream),
        ("send", Area("M13 16L88 49L13 82L23 56L56 49L23 42Z").Grown(2), Cream),
        ("restart", Line("M78 58A29 29 0 1 1 68 28", 13) + Area("M85 12L87 45L54 41Z"), Cream),
        ("copy", Box(14, 10, 48, 58, 8) - Box(29, 25, 60, 70, 12) + Box(36, 32, 48, 57, 8), Cream),
        ("link", (Box(10, 37, 44, 26, 13).Edge(10) + Box(46, 37, 44, 26, 13).Edge(10)).Turned(-45), Steel),
        ("user", Circle(50, 31, 19) + Area("M16 86Q16 55 50 55Q84 55 84 86Z"), Cream),
        ("music", Notes, Gold),
        ("sound", Speaker, Cream),
        ("cart", Cart, Gold),
        ("language", Globe, Sky),
        ("settings", Circle(50, 49, 31) + Box(41, 8, 18, 20, 4).Around(8) - Circle(50, 49, 13), Steel),
        ("snow", Line("M50 50V11M39 17L50 28L61 17", 7).Around(6), Sky.Lighter(0.5f)),
        ("pin", Area("M50 90Q20 56 20 39A30 30 0 0 1 80 39Q80 56 50 90Z") - Circle(50, 38, 12), Crimson),
        ("eye", Area("M8 50Q50 0 92 50Q50 100 8 50Z") - Circle(50, 50, 19) + Circle(50, 50, 9), Cream),
    ];

    /// <summary>
    /// The heads end flush with their stems: 29 + 16 = 45 and 68 + 16 = 84.
    /// </summary>
    private static Shape Notes =>
        Area("M36 20L84 10V68H75V30L45 36V76H36Z") + Oval(29, 76, 16, 12) + Oval(68, 68, 16, 12);

    private static Shape Speaker =>
        Area("M11 37H27L50 16V84L27 63H11Z") + Line("M62 37Q71 50 62 63M74 24Q94 50 74 76", 8);

    private static Shape Cart =>
        Line("M11 17H22L35 65H78", 8) + Area("M24 26H89L81 55H32Z") + Circle(39, 81, 8) + Circle(73, 81, 8);

    /// <summary>
    /// The inner oval reaches 37 up and down from y 49, as the circle does, so the two meet at top
    /// and bottom.
    /// </summary>
    private static Shape Globe =>
        Circle(50, 49, 37).Edge(7) + Oval(50, 49, 16, 37).Edge(6) + Line("M17 36H83M17 62H83", 6);
}
