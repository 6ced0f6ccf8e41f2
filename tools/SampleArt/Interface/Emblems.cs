/*
 * Draws each emblem with a painter on a grid of 100 units, from back to front, so the order of the
 * calls decides what covers what. Shapes added together before they are painted share one bevel
 * and show no seam, while separate calls leave an edge between the parts. Paired adds the mirror
 * image across the middle, so symmetrical parts are given for the left side only. The methods keep
 * no state, which lets EmojiSet pass them on as plain drawings.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>Icon drawings of arms, strongholds and their insignia.</summary>
internal static class Emblems
{
    public static void Castle(Painter p)
    {
        p.Solid(Box(36, 34, 28, 40), Stone.Lighter(0.2f));
        p.Solid(Area("M31 36L50 7L69 36Z"), Crimson);
        // The wall hides the foot of the keep, and the side towers painted next hide the ends of
        // the wall.
        p.Solid(Area("M24 88V55H35V61H44V55H56V61H65V55H76V88Z"), Stone);
        p.Solid(Box(11, 46, 19, 42).Paired(), Stone.Lighter(0.3f));
        p.Solid(Area("M7 48L20.5 22L34 48Z").Paired(), Royal);
        p.Solid(Area("M40 88V77A10 10 0 0 1 60 77V88Z"), Timber);
        // Only the first box is paired; the window of the keep is already centred on 50 and would
        // gain nothing from a mirror image.
        p.Fill(Box(17.5f, 56, 6, 12, 3).Paired() + Box(47, 41, 6, 10, 3), Night);
    }

    public static void Tower(Painter p)
    {
        p.Solid(Area("M32 36H68L74 89H26Z"), Stone);
        p.Fill(Line("M33 70H44M56 78H68M58 48H66M34 81H41", 2.5f), Slate);
        p.Solid(Area("M22 11H35V21H43V11H57V21H65V11H78V33L70 41H30L22 33Z"), Stone.Lighter(0.25f));
        p.Fill(Area("M44 66V54A6 6 0 0 1 56 54V66Z"), Night);
    }

    public static void Sword(Painter p) => TiltedSword(p, 45);

    public static void CrossedSwords(Painter p)
    {
        TiltedSword(p, -45);
        TiltedSword(p, 45);
    }

    public static void Shield(Painter p)
    {
        var shield = Area("M50 9Q66 19 84 18Q88 70 50 90Q12 70 16 18Q34 19 50 9Z");
        var field = shield.Shrunk(7);
        p.Solid(shield, Gold);
        p.Solid(field, Royal);
        // The overlap with the right half of the grid keeps the shade inside the field and off the
        // gold rim.
        p.Fill(field & Box(50, 0, 50, 100), Night.Faded(0.25f));
        p.Solid(Star(50, 47, 20, 9, 5), Cream, bevel: 2);
    }

    public static void Flag(Painter p, SKColor color)
    {
        p.Solid(Area("M26 19Q42 10 56 19T88 19L79 38L88 57Q70 66 56 57T26 57Z"), color);
        // Painted after the cloth: the pole reaches from 19.5 to 26.5 and so covers the cloth's
        // straight edge at 26.
        p.Solid(Line("M23 16V87", 7), Plank);
        p.Solid(Circle(23, 13, 6), Gold, bevel: 2);
    }

    public static void Crown(Painter p)
    {
        p.Solid(Area("M20 76L13 32L35 50L50 20L65 50L87 32L80 76Z"), Gold);
        p.Solid(Circle(14, 30, 6).Paired() + Circle(50, 18, 7), Gold, bevel: 2);
        p.Solid(Box(17, 70, 66, 13, 5), Amber);
        // A star of two points is a lozenge, here 20 long and 14 across.
        p.Solid(Star(50, 56, 10, 7, 2), Crimson, bevel: 2);
    }

    public static void Cannon(Painter p)
    {
        // Barrel and muzzle are joined before the turn, so they tilt as one piece; the wheel below
        // stays level.
        p.Solid((Area("M26 32L82 37V59L26 64A16 16 0 0 1 26 32Z") + Box(78, 33, 11, 30, 4)).Turned(-24), Slate);
        p.Solid(Circle(42, 69, 19), Plank);
        p.Fill(Circle(42, 69, 12), Timber.Darker(0.3f));
        // The spokes are 24 long, the width of the dark opening, and so end at the rim.
        p.Fill(Line("M30 69H54M42 57V81", 4), Plank);
        p.Solid(Circle(42, 69, 4.5f), Gold, bevel: 1);
    }

    public static void Magic(Painter p)
    {
        p.Solid(Line("M18 84L54 44", 9), Plank);
        p.Solid(Star(62, 36, 30, 13, 4), Violet.Lighter(0.25f));
        p.Fill(Star(62, 36, 14, 5, 4), White);
        p.Solid(Star(24, 26, 12, 5, 4) + Star(78, 74, 11, 4.5f, 4), Sky, bevel: 1);
    }

    public static void Skull(Painter p)
    {
        p.Solid(Oval(50, 43, 35, 32) + Box(31, 60, 38, 27, 8), Cream);
        p.Fill(Oval(35, 48, 10, 11).Paired() + Area("M50 57L56 68H44Z") + Line("M44 77V86", 3).Paired(), Ink);
    }

    public static void Hammer(Painter p)
    {
        // Handle and head turn by the same angle around the same centre, which keeps them square
        // to each other.
        p.Solid(Box(44, 22, 12, 74, 5).Turned(40), Plank);
        p.Solid(Box(24, 12, 52, 27, 5).Turned(40), Steel);
    }

    /// <summary>
    /// Drawn upright and then turned, each part by the same angle. The point at -5 and the pommel
    /// down to 101 lie off the grid until then: at 45 degrees the point, 55 from the centre, is
    /// only about 39 away along each axis. An angle near 0 would cut both off.
    /// </summary>
    private static void TiltedSword(Painter p, float degrees)
    {
        p.Solid(Area("M50 -5L59 8V66H41V8Z").Turned(degrees), Steel);
        p.Fill(Area("M50 -3L58 8V66H50Z").Turned(degrees), Iron.Faded(0.25f));
        p.Solid(Box(45, 70, 10, 22).Turned(degrees), Timber, bevel: 1);
        p.Solid((Box(31, 64, 38, 10, 5) + Circle(50, 94, 7)).Turned(degrees), Gold, bevel: 2);
    }
}
