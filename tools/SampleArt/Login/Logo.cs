/*
 * Paints the logo from filled outlines. Paint opens the picture and places Lettering, which takes
 * one joined Shape from Word and lays variants of it over each other from back to front. The
 * layers derive from that single Shape, so a change in Word carries into shadow, rims and
 * highlights alike.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Login;

/// <summary>The game's name in gilded letters, drawn as outlines so that no font is needed.</summary>
internal static class Logo
{
    private const float Tracking = 5;

    public static Picture Paint() => Picture.Paint(1040, 320, p => p.Place(58, 74, 1.42f, Lettering));

    private static void Lettering(Painter p)
    {
        var word = Word();
        p.Blur(word.Edge(20).Moved(0, 7), Ink.Faded(0.55f), 6);
        p.Fill(word.Edge(18), Ink);
        p.Gradient(word.Edge(12), Crimson.Darker(0.1f), Crimson.Darker(0.5f));
        p.Fill(word.Edge(3).Moved(0, 2), Ink);
        p.Gradient(word, Cream, Gold.Lighter(0.25f), Gold, Amber, Amber.Darker(0.1f));
        // Subtracting a copy moved right and down leaves slivers along the upper left edges; the
        // next line does the reverse, so the letters look raised.
        p.Fill(word - word.Moved(1.5f, 2.5f), White.Faded(0.8f));
        p.Fill(word - word.Moved(-1.5f, -2.5f), Timber.Faded(0.5f));
        p.Place(32, -52, 0.56f, Interface.Emblems.Crown);
    }

    private static Shape Word()
    {
        var stem = Area("M0 14H42V20Q32 21 32 30V94Q32 103 42 104V110H0V104Q10 103 10 94V30Q10 21 0 20Z");
        var foot = Area("M20 99H50Q62 99 66 82H72L69 110H20Z");
        var bowl = Area("M20 14H44C84 14 84 68 44 68H20V59H38C58 59 58 24 38 24H20Z");
        var u = Area("M0 14H42V20Q32 21 32 30V78C32 106 68 106 68 78V30Q68 21 58 20V14H89V20Q79 21 79 30V78"
            + "C79 124 10 124 10 78V30Q10 21 0 20Z");
        var o = Oval(46, 62, 46, 50) - Oval(46, 62, 22, 39);
        var r = stem + bowl + Area("M34 64H56L76 97Q80 103 88 104V110H60Z");
        var e = stem + foot + Area("M20 14H66L68 38H62Q59 25 48 25H20ZM20 56H48L53 47H57V75H53L48 66H20Z");

        var word = Oval(60, 56, 60, 60) - Oval(60, 56, 33, 47);
        foreach (var letter in new[] { u, o, r, r, e, stem + foot })
        {
            // Letters are drawn from x 0, so the right edge so far places the next one: the first
            // oval ends at 120 and u starts at 125.
            word += letter.Moved(word.Bounds.Right + Tracking, 0);
        }

        // This stroke comes after the loop because it reaches x 230 and would push the following
        // letters outwards through Bounds.
        return word + Area("M44 92Q66 80 96 106Q140 140 230 124Q150 164 84 126Q62 108 44 92Z");
    }
}
