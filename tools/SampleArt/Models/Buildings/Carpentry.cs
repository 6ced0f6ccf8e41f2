/*
 * Extends Model with parts that the building classes combine. Sizes are width, height and depth,
 * positions mark the middle of a part's foot, and a front faces positive z. Methods that open a
 * placement with m.At work from their own origin, and the placement ends with its using scope, so
 * the caller's coordinates return. Windows and doors are laid against a wall and need the caller
 * to give the z of its surface.
 */
namespace SampleArt.Models.Buildings;

/// <summary>The wooden parts that buildings share: framed walls, roofs, doors, windows and what stands about.</summary>
internal static class Carpentry
{
    private const float Eaves = 0.13f;
    private const int RoofCourses = 4;

    /// <summary>One half-timbered storey, with windows in its sides and back.</summary>
    public static void Storey(this Model m, Vector3 foot, Vector3 size, SKColor wall)
    {
        using var place = m.At(foot);
        m.Box(wall, default, size);
        m.Box(Timber, new(0, size.Y - 0.06f, 0), new(size.X + 0.05f, 0.07f, size.Z + 0.05f));
        // The half turn repeats the two front corner posts at the back and the two windows of one
        // side wall on the other. The front stays bare, so callers add its door or windows.
        m.Around(2, () =>
        {
            m.BothSides(() => m.Box(Timber, new(size.X / 2, 0, size.Z / 2), new(0.09f, size.Y, 0.09f)));
            using var side = m.At(new(size.X / 2, 0, 0), yaw: 90);
            m.BothSides(() => m.Window(new(size.Z / 4.5f, size.Y * 0.4f, 0)));
        });
        using var back = m.At(new(0, 0, -size.Z / 2), yaw: 180);
        m.Window(new(0, size.Y * 0.4f, 0));
    }

    /// <summary>A gabled roof of overlapping courses, its ridge running along z.</summary>
    public static void Roof(this Model m, Vector3 foot, Vector3 size, SKColor tiles, SKColor gable)
    {
        using var place = m.At(foot);
        var half = size.X / 2;
        m.Slab(gable, default, size.Z, (-half, 0), (half, 0), (0, size.Y));
        m.Box(tiles.Darker(0.25f), new(0, size.Y + 0.02f, 0), new(0.13f, 0.08f, size.Z + (2.4f * Eaves)));
        m.BothSides(() =>
        {
            for (var course = 0; course < RoofCourses; course++)
            {
                // Each course runs a tenth of a step beneath the next one, so no gap opens between
                // them.
                var (upper, lower) = (Slope(course), Slope(course + 1.1f));
                var shade = tiles.Shaded(course % 2 == 0 ? 0.05f : -0.05f);
                // The extra 0.01 for each course keeps the end faces of overlapping courses out of
                // one plane.
                var depth = size.Z + (2 * Eaves) + (course * 0.01f);
                // The lower edge is twice as thick as the upper, 0.12 against 0.06, so it stands
                // proud of the next course and shows as a step.
                m.Slab(shade, default, depth, upper, lower, (lower.X, lower.Y + 0.12f), (upper.X, upper.Y + 0.06f));
            }
        });

        (float X, float Y) Slope(float course)
        {
            // Past the wall x exceeds half and y drops below 0, which forms the eaves. With a
            // width of 1.2 and a height of 0.7, course 4 gives x 0.665 and y about -0.076.
            var x = (half + (Eaves / 2)) * course / RoofCourses;
            return (x, size.Y * (1 - (x / half)));
        }
    }

    /// <summary>A lit window in a wall that faces forward.</summary>
    public static void Window(this Model m, Vector3 sill)
    {
        using var place = m.At(sill);
        m.Box(Timber, default, new(0.24f, 0.27f, 0.04f));
        // The frame reaches 0.02 in front of the wall, so panes at 0.028 lie just before it. Each
        // spans x 0.012 to 0.082, leaving a bar of timber between them.
        m.BothSides(() => m.Pane(Gold.Lighter(0.35f), new(0.047f, 0.04f, 0.028f)));
    }

    /// <summary>An arched door in a wall that faces forward.</summary>
    public static void Door(this Model m, Vector3 foot, float width, float height, SKColor? leaf = null)
    {
        Arch(Stone.Darker(0.15f), width * 0.65f, height + (width * 0.15f), 0.06f);
        // The leaf is smaller than the stone surround but deeper, 0.09 against 0.06; with equal
        // depths the two would share a surface.
        Arch(leaf ?? Timber, width / 2, height, 0.09f);

        void Arch(SKColor color, float x, float y, float depth) => m.Slab(
            color, foot, depth, (-x, 0), (x, 0), (x, y - (x * 0.7f)), (x / 2, y), (-x / 2, y), (-x, y - (x * 0.7f)));
    }

    public static void Chimney(this Model m, Vector3 foot, float height)
    {
        m.Box(Stone.Darker(0.1f), foot, new(0.2f, height, 0.2f));
        m.Box(Slate, foot + new Vector3(0, height, 0), new(0.26f, 0.07f, 0.26f));
        // Being 0.01 higher than the slate cap, this box shows on top as the dark opening of the
        // flue.
        m.Box(Ink, foot + new Vector3(0, height, 0), new(0.13f, 0.08f, 0.13f));
    }

    public static void Barrel(this Model m, Vector3 foot)
    {
        m.Lathe(Plank, foot, 7, (0.1f, 0), (0.13f, 0.14f), (0.1f, 0.28f));
        // The hoop sits at the bulge and is only 0.005 wider; both have seven sides, so their
        // faces line up.
        m.Cylinder(Iron, foot + new Vector3(0, 0.125f, 0), 0.135f, 0.03f, sides: 7);
    }

    public static void Crate(this Model m, Vector3 foot, SKColor goods)
    {
        m.Box(Plank, foot, new(0.28f, 0.18f, 0.26f));
        m.Ball(goods, foot + new Vector3(0, 0.18f, 0), new(0.13f, 0.08f, 0.12f), roughness: 0.15f, sides: 6);
    }

    public static void Fence(this Model m, Vector3 from, Vector3 to)
    {
        // Rounding up keeps posts at most 0.7 apart: a length of 1.05 gives two spans and three
        // posts, 0.525 apart. The ends must differ, since zero spans would make the share below 0
        // / 0.
        var spans = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.7f);
        for (var post = 0; post <= spans; post++)
        {
            m.Box(Timber, Vector3.Lerp(from, to, (float)post / spans), new(0.07f, 0.34f, 0.07f));
        }

        m.Rod(Plank, from + (Vector3.UnitY * 0.13f), to + (Vector3.UnitY * 0.13f), 0.028f);
        m.Rod(Plank, from + (Vector3.UnitY * 0.26f), to + (Vector3.UnitY * 0.26f), 0.028f);
    }

    /// <summary>A pole with a pointed flag.</summary>
    public static void Pennant(this Model m, Vector3 foot, float height, SKColor cloth)
    {
        // The pole is modelled one unit high and scaled, so the flag and the thickness of the pole
        // grow with height.
        using var place = m.At(foot, scale: height);
        m.Rod(Timber, default, Vector3.UnitY, 0.03f);
        m.Sheet(cloth, new(0, 1, 0), new(0.35f, 0.94f, 0.08f), new(0.35f, 0.66f, 0.08f), new(0, 0.6f, 0));
        m.Sheet(cloth, new(0.35f, 0.94f, 0.08f), new(0.8f, 0.78f, -0.04f), new(0.35f, 0.66f, 0.08f));
    }

    private static void Pane(this Model m, SKColor color, Vector3 foot)
    {
        using var place = m.At(foot);
        m.Face(color, new(-0.035f, 0, 0), new(0.035f, 0, 0), new(0.035f, 0.19f, 0), new(-0.035f, 0.19f, 0));
    }
}
