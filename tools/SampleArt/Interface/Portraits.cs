/*
 * Paints six characters from shared parts: Bust lays the backdrop and the clothes, Face the neck
 * and head, and Whiskers a beard. The character's own method adds hair, headgear and ornaments
 * between or after these calls, and that order decides what covers what. InterfaceSet takes the
 * drawings from All and passes them to Framed, which clips them to a circle and adds the ring.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>The heads and shoulders of the realm's people, each filling the square of an icon.</summary>
internal static class Portraits
{
    public static IEnumerable<(string Name, Action<Painter> Drawing)> All =>
    [
        ("knight", Knight),
        ("queen", Queen),
        ("mage", Mage),
        ("ranger", Ranger),
        ("king", King),
        ("smith", Smith),
    ];

    private static Shape Beard => Area("M31 52Q36 62 50 59Q64 62 69 52Q72 78 50 86Q28 78 31 52Z");

    /// <summary>Shows a portrait in a round golden frame.</summary>
    public static void Framed(Painter p, Action<Painter> portrait)
    {
        var window = Circle(50, 50, 45);
        p.Within(window, () => portrait(p));
        // The ring's inner radius of 44 is less than the window's 45, so it covers the cut edge of
        // the picture.
        p.Solid(Circle(50, 50, 48) - Circle(50, 50, 44), Gold, bevel: 1.2f);
    }

    private static void Knight(Painter p)
    {
        Bust(p, Royal, Steel);
        Face(p, Skin, Timber);
        p.Solid(Area("M47 24Q42 4 62 6Q76 8 78 26Q66 14 55 24Z"), Crimson, bevel: 2);
        p.Solid(Area("M27 66V44A23 23 0 0 1 73 44V66L64 72V42H53V55H47V42H36V72Z"), Steel, bevel: 2);
        p.Solid(Box(26, 35, 48, 6, 2), Gold, bevel: 1);
    }

    private static void Queen(Painter p)
    {
        var hair = Terracotta.Darker(0.15f);
        var tresses = Area("M27 44Q30 20 50 21Q70 20 73 44L80 84H20Z");
        // The tresses go in through behind, since they must cover the backdrop but lie under the
        // clothes and the face.
        Bust(p, Rose.Darker(0.15f), Violet, behind: () => p.Solid(tresses, hair));
        Face(p, Skin.Lighter(0.2f), hair);
        p.Solid(Area("M29 52Q26 24 50 24Q74 24 71 52Q60 44 52 33Q42 44 29 52Z"), hair, bevel: 2);
        p.Place(32, 0, 0.36f, Emblems.Crown);
        p.Solid(Star(50, 86, 5, 4, 2), Sky, bevel: 1);
    }

    private static void Mage(Painter p)
    {
        Bust(p, Water.Darker(0.2f), Violet);
        Face(p, Skin, Snow);
        Whiskers(p, Beard + Area("M36 70H64L50 98Z"), Snow);
        p.Solid(Area("M32 36Q42 8 56 5L72 14L60 15L68 36Z"), Violet, bevel: 2);
        p.Solid(Area("M16 41Q50 22 84 41Q50 38 16 41Z").Grown(1.5f), Violet.Darker(0.1f), bevel: 2);
        p.Fill(Star(51, 22, 6, 2.6f, 5), Gold);
    }

    private static void Ranger(Painter p)
    {
        Bust(p, Thatch, Pine, behind: () => p.Solid(Area("M50 12Q80 26 79 62L66 82H34L21 62Q20 26 50 12Z"), Pine));
        Face(p, Skin.Mix(Earth, 0.55f), Ink);
        p.Solid(Area("M30 48Q32 26 50 27Q68 26 70 48L58 36L52 41L46 35Z"), Ink.Lighter(0.1f), bevel: 1);
        // This is the front of the hood; its back was painted behind the bust, so the head sits
        // between the two.
        p.Solid(Area("M50 14Q76 26 76 60Q68 34 50 28Q32 34 24 60Q24 26 50 14Z"), Leaf, bevel: 2);
        p.Solid(Circle(50, 85, 4.5f), Gold, bevel: 1);
    }

    private static void King(Painter p)
    {
        Bust(p, Night.Lighter(0.2f), Crimson);
        p.Solid(Line("M24 84Q50 98 76 84", 11), Snow, bevel: 2);
        // Drawn before the face, which is 38 wide and covers the middle of these 48, so 5 units of
        // hair show on each side.
        p.Solid(Box(26, 32, 48, 34, 12), Plank, bevel: 2);
        Face(p, Skin, Timber);
        Whiskers(p, Beard, Plank);
        p.Place(21, -7, 0.58f, Emblems.Crown);
    }

    private static void Smith(Painter p)
    {
        Bust(p, Amber.Darker(0.15f), Plaster);
        p.Solid(Area("M32 78L38 90H62L68 78L72 104H28Z"), Timber, bevel: 2);
        Face(p, Skin.Mix(Timber, 0.8f), Ink);
        // The disc ends at y 56 + 22 = 78, which cuts the beard short of its point at 86.
        Whiskers(p, Beard & Circle(50, 56, 22), Ink.Lighter(0.12f));
        p.Solid(Area("M30 40Q30 22 50 22Q70 22 70 40Q50 34 30 40ZM69 36L82 34L78 46Z"), Crimson, bevel: 2);
    }

    /// <summary>
    /// Must come first, as the backdrop fills the whole square and would hide anything painted
    /// earlier. When behind is null, the clothes follow the glow directly.
    /// </summary>
    private static void Bust(Painter p, SKColor backdrop, SKColor clothes, Action? behind = null)
    {
        p.Gradient(Box(0, 0, 100, 100), backdrop.Lighter(0.25f), backdrop.Darker(0.3f));
        p.Glow(50, 42, 50, Cream.Faded(0.5f));
        behind?.Invoke();
        p.Solid(Area("M10 104Q12 76 50 74Q88 76 90 104Z"), clothes);
    }

    private static void Face(Painter p, SKColor skin, SKColor brows)
    {
        p.Solid(Box(43, 62, 14, 18, 6), skin.Darker(0.15f), bevel: 1);
        p.Solid(Oval(30, 51, 4, 5).Paired(), skin, bevel: 1);
        p.Solid(Box(31, 26, 38, 46, 19), skin, bevel: 1.5f);
        p.Fill(Oval(38, 57, 4, 2.6f).Paired(), Crimson.Faded(0.2f));
        p.Fill(Oval(41.5f, 49.5f, 2.5f, 3.2f).Paired(), Ink);
        // Both glints lie 0.8 to the right of their eye's centre, 41.5 and 58.5, so they are
        // placed singly and not mirrored.
        p.Fill(Circle(42.3f, 48.3f, 0.9f) + Circle(59.3f, 48.3f, 0.9f), White);
        p.Fill(Line("M37 44.5Q41 42 45 44", 1.8f).Paired(), brows);
        p.Fill(Line("M48 56Q50 58 52 56", 1.4f), skin.Darker(0.35f));
        p.Fill(Line("M44.5 62.5Q50 66.5 55.5 62.5", 1.7f), Crimson.Darker(0.35f));
    }

    /// <summary>
    /// Goes after Face: the beard covers the mouth painted there, so a new one is painted on top.
    /// </summary>
    private static void Whiskers(Painter p, Shape beard, SKColor color)
    {
        p.Solid(beard, color, bevel: 1.5f);
        p.Fill(Area("M44 65H56Q50 72 44 65Z"), Crimson.Darker(0.4f));
    }
}
