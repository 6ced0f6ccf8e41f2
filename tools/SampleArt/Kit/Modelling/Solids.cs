namespace SampleArt.Kit.Modelling;

/// <summary>The simple bodies that models are put together from. A foot is the middle of a body's underside.</summary>
internal static class Solids
{
    /// <summary>A box whose top is <paramref name="taper"/> times the size of its bottom.</summary>
    public static void Box(this Model m, SKColor color, Vector3 foot, Vector3 size, float taper = 1)
    {
        m.Loft(color, Outline(0, 1), Outline(size.Y, taper));

        Vector3[] Outline(float y, float scale)
        {
            var (x, z) = (size.X * scale / 2, size.Z * scale / 2);
            return [foot + new Vector3(x, y, z), foot + new Vector3(x, y, -z),
                foot + new Vector3(-x, y, -z), foot + new Vector3(-x, y, z)];
        }
    }

    /// <summary>A body turned about the upright axis, from a profile that is given from the bottom up.</summary>
    public static void Lathe(
        this Model m, SKColor color, Vector3 foot, int sides, params (float Radius, float Y)[] profile) =>
        m.Loft(color, [.. profile.Select(step => Ring(foot + new Vector3(0, step.Y, 0), step.Radius, sides))]);

    public static void Cylinder(this Model m, SKColor color, Vector3 foot, float radius, float height, int sides = 8) =>
        m.Lathe(color, foot, sides, (radius, 0), (radius, height));

    public static void Cone(this Model m, SKColor color, Vector3 foot, float radius, float height, int sides = 8) =>
        m.Lathe(color, foot, sides, (radius, 0), (0, height));

    /// <summary>A rod between two points, whose far end is <paramref name="taper"/> times as thick.</summary>
    public static void Rod(
        this Model m, SKColor color, Vector3 from, Vector3 to, float radius, float taper = 1, int sides = 4)
    {
        var along = Vector3.Normalize(to - from);
        var across = Math.Abs(along.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(along, across));
        using var place = m.Under(Matrix4x4.CreateWorld(from, -Vector3.Cross(right, along), along));
        m.Lathe(color, default, sides, (radius, 0), (radius * taper, Vector3.Distance(from, to)));
    }

    /// <summary>A faceted ball. Roughness moves its corners by up to that share of its size.</summary>
    public static void Ball(
        this Model m, SKColor color, Vector3 centre, Vector3 radii, float roughness = 0, int sides = 8)
    {
        var bands = (sides / 2) + 1;
        var rings = Enumerable.Range(0, bands + 1).Select(band =>
        {
            var (sin, cos) = float.SinCosPi((float)band / bands);
            var stray = band == 0 || band == bands ? 0 : roughness;
            return Array.ConvertAll(Ring(new Vector3(0, -cos, 0), sin, sides), corner =>
                centre + (radii * (corner + new Vector3(Stray(), Stray(), Stray()))));

            float Stray() => m.Dice.Spread(stray);
        });
        m.Loft(color, [.. rings]);
    }

    /// <summary>A convex outline in x and y, given anticlockwise, drawn out along z to both sides.</summary>
    public static void Slab(
        this Model m, SKColor color, Vector3 centre, float depth, params (float X, float Y)[] outline)
    {
        m.Loft(color, Side(-depth / 2), Side(depth / 2));

        Vector3[] Side(float z) => Array.ConvertAll(outline, corner => centre + new Vector3(corner.X, corner.Y, z));
    }

    /// <summary>
    /// Skins rings of equally many corners, each clockwise as seen from the next, and closes the ends.
    /// </summary>
    public static void Loft(this Model m, SKColor color, params Vector3[][] rings)
    {
        m.Face(color, [.. Enumerable.Reverse(rings[0])]);
        m.Face(color, rings[^1]);
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var corner = 0; corner < lower.Length; corner++)
            {
                var next = (corner + 1) % lower.Length;
                m.Face(color, lower[corner], lower[next], upper[next], upper[corner]);
            }
        }
    }

    /// <summary>The corners of a level polygon, clockwise from above, with a flat side facing forward.</summary>
    public static Vector3[] Ring(Vector3 centre, float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(corner =>
        {
            var (sin, cos) = float.SinCosPi(((2f * corner) + 1) / sides);
            return centre + (new Vector3(sin, 0, cos) * radius);
        })];
}
