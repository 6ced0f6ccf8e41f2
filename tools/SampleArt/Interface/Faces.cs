/*
 * Draws the faces, hands and people of the emoji on a grid of 100 units. Most faces go through
 * Head, which paints the disc and then the eyes, brows and mouth as one dark shape; Laughing adds
 * an open mouth to that, and tears, hearts or glasses are laid on top afterwards. Person builds
 * its own head from layers of hair and skin, and Family places smaller copies of it. Nothing is
 * kept between calls, and the eyes and the smile are made anew each time they are asked for.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>The drawings of the emoji that show faces, hands and people.</summary>
internal static class Faces
{
    public static readonly SKColor Yellow = Gold.Lighter(0.12f);

    private static readonly SKColor Features = Timber.Darker(0.4f);

    private static Shape OpenEyes => Oval(36, 40, 5, 8).Paired();

    /// <summary>
    /// The bend at 30 lies above the ends at 42, so the eyes arch upwards. In Smile the bend lies
    /// below the ends, and the line sinks from 62 to 71 in the middle.
    /// </summary>
    private static Shape HappyEyes => Line("M27 42Q35 30 43 42", 5).Paired();

    private static Shape Smile => Line("M31 62Q50 80 69 62", 5);

    public static void Grinning(Painter p) => Laughing(p, OpenEyes);

    public static void TearsOfJoy(Painter p)
    {
        Laughing(p, HappyEyes);
        p.Solid(Area("M23 45Q2 52 7 63Q20 72 23 45Z").Paired(), Sky, bevel: 2);
    }

    public static void Winking(Painter p) => Head(p, Oval(36, 40, 5, 8) + Line("M57 42Q65 35 73 42", 5) + Smile);

    public static void Blushing(Painter p)
    {
        Head(p, HappyEyes + Smile);
        p.Blur(Oval(23, 55, 8, 6).Paired(), Crimson.Faded(0.55f), 2);
    }

    public static void InLove(Painter p)
    {
        Laughing(p, OpenEyes);
        // At 0.42 the hearts fill the squares from 12 to 54 and from 46 to 88, centred on 33 and
        // 67, and so lie over the open eyes.
        p.Place(12, 18, 0.42f, Goods.Heart);
        p.Place(46, 18, 0.42f, Goods.Heart);
    }

    public static void Cool(Painter p)
    {
        Head(p, Smile.Moved(0, 2));
        // Each half reaches 1 past the middle, to 51 and back to 49, so the two lenses join in a
        // bridge.
        p.Fill(Area("M9 31H51V38H46Q44 55 30 55Q15 55 14 39H9Z").Paired(), Night);
        p.Fill(Line("M23 44L29 37M62 44L68 37", 3), Sky);
    }

    public static void Angry(Painter p) => Head(
        p,
        OpenEyes.Moved(0, 8) + Line("M25 32L44 42", 5).Paired() + Line("M36 73Q50 62 64 73", 5),
        Crimson.Mix(Amber, 0.35f));

    public static void Crying(Painter p)
    {
        Head(p, OpenEyes.Moved(0, 5) + Line("M25 32L39 27", 4).Paired() + Line("M38 73Q50 63 62 73", 5));
        p.Solid(Area("M28 53C12 78 42 80 28 53Z").Grown(2), Sky, bevel: 2);
    }

    public static void Surprised(Painter p) => Head(p, OpenEyes + Oval(50, 68, 10, 12));

    public static void Thinking(Painter p)
    {
        Head(p, Oval(38, 41, 5, 6) + Oval(65, 41, 5, 6) + Line("M27 27Q35 20 45 27M58 31H73M42 59L62 63", 4));
        p.Solid(Box(18, 71, 28, 21, 9) + Line("M23 62V76M30 74L57 72", 9), Amber.Lighter(0.25f), bevel: 2);
    }

    public static void ThumbsUp(Painter p, SKColor skin)
    {
        // The four finger strokes are 12 thick and lie about 12 apart, so they merge with the hand
        // into one shape. The creases at 53, 65 and 77 part them again, in a shade taken from the
        // skin so that they suit any tone.
        var hand = Area("M12 48H26Q42 36 43 13Q60 6 59 26L56 42H70V88H40L26 83H12Z");
        p.Solid(hand + Line("M60 47H82M60 59H83M60 71H80M58 82H75", 12), skin);
        p.Fill(Line("M64 53H85M64 65H84M63 77H80", 2), skin.Darker(0.45f));
    }

    /// <summary>A head with short or long hair; a child's has bunches or a tuft, an adult's is plain.</summary>
    public static void Person(Painter p, bool female, bool child)
    {
        var hair = female ? Terracotta.Darker(0.1f) : Timber;
        // Long hair and bunches go behind the head and must be painted before it. The fringe
        // further down goes over it.
        if (female)
        {
            p.Solid(child ? Oval(17, 52, 11, 20).Paired() : Area("M16 46Q16 9 50 9Q84 9 84 46L89 88H11Z"), hair);
        }

        p.Solid(Oval(50, 54, 30, child ? 31 : 35), Yellow);
        p.Solid(Area("M19 52Q12 11 50 11Q88 11 81 52Q72 42 64 30Q44 42 28 38Z"), hair);
        p.Fill(Oval(38, 54, 4, 5.5f).Paired() + Line("M40 72Q50 80 60 72", 4), Features);
        // Only a man gets this moustache. A boy has the same hair and is told apart by its absence
        // and by a head 62 high instead of 70.
        if (!female && !child)
        {
            p.Fill(Area("M50 63Q36 61 31 72Q44 72 50 68Z").Paired(), hair);
        }
    }

    public static void Family(Painter p, bool withSon)
    {
        p.Place(0, 2, 0.55f, head => Person(head, female: false, child: false));
        p.Place(45, 2, 0.55f, head => Person(head, female: true, child: false));
        // An only child is centred, from 26 to 74; with a son the two stand at 4 and 48. The
        // children start at 47, above the parents' lower end at 57, and are painted later so that
        // they stand in front.
        p.Place(withSon ? 4 : 26, 47, 0.48f, head => Person(head, female: true, child: true));
        if (withSon)
        {
            p.Place(48, 47, 0.48f, head => Person(head, female: false, child: true));
        }
    }

    private static void Head(Painter p, Shape features, SKColor? skin = null)
    {
        // Yellow is no constant and can't be a default value, so null stands for it.
        p.Solid(Circle(50, 50, 44), skin ?? Yellow, bevel: 4);
        p.Fill(features, Features);
    }

    private static void Laughing(Painter p, Shape eyes)
    {
        var mouth = Area("M25 57H75Q72 83 50 83Q28 83 25 57Z");
        Head(p, eyes + mouth);
        // Without the overlap the tongue would reach down to 95, far below the mouth's edge at 83.
        p.Fill(mouth & Oval(50, 84, 15, 11), Rose);
        p.Fill(Area("M29 59H71L69 66H31Z"), White);
    }
}
