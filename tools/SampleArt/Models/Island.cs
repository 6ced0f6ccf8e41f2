namespace SampleArt.Models;

/// <summary>
/// A level, grassy island with an uneven coast, a bank and a beach. Its top lies at the origin's height.
/// </summary>
/// <param name="radii">Half its extent from west to east and from south to north.</param>
/// <param name="height">How far the grass is above the water.</param>
/// <param name="facet">The rough size of one face.</param>
internal sealed class Island(Vector2 radii, float height, float facet, int seed)
{
    private readonly int spokes = (int)(2.6f * (radii.X + radii.Y) / facet);

    /// <summary>Where the beach meets the sea.</summary>
    public Vector3[] Waterline => Ring(0.7f, -height + 0.02f, beach: 1);

    /// <summary>The edge of the grass, at a share of a full turn from north by way of east.</summary>
    public Vector3 Coast(float turn)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        var reach = 0.88f + (0.24f * Noise.Clouds(new Vector2(turn, 0), cells: 9, seed));
        return new Vector3(sin * radii.X, 0, cos * radii.Y) * reach;
    }

    /// <summary>How far out a point lies: 0 in the middle, 1 on the coast.</summary>
    public float Outwardness(Vector3 point) =>
        point.Length() / Coast(float.Atan2Pi(point.X / radii.X, point.Z / radii.Y) / 2).Length();

    public void Build(Model m)
    {
        Meadow(m);
        var lip = Ring(0.1f, -0.14f);
        var bankFoot = Ring(0.25f, -height + 0.28f, stray: 0.14f);
        var waterline = Waterline;
        Band(m, Grass.Darker(0.12f), Ring(0, 0), lip);
        Band(m, Earth.Mix(Slate, 0.3f), lip, bankFoot);
        Band(m, Sand, bankFoot, waterline);
        Band(m, Snow, waterline, Ring(0.88f, -height + 0.02f, beach: 1, stray: 0.07f));
    }

    private static void Band(Model m, SKColor color, Vector3[] inner, Vector3[] outer)
    {
        for (var spoke = 0; spoke < inner.Length; spoke++)
        {
            var next = (spoke + 1) % inner.Length;
            m.Face(color, inner[spoke], outer[spoke], outer[next]);
            m.Face(color, inner[spoke], outer[next], inner[next]);
        }
    }

    /// <summary>Rings of triangles from the middle to the coast, each ring with more corners than the last.</summary>
    private void Meadow(Model m)
    {
        var rings = (int)(radii.Y / facet);
        Vector3[] inner = [default];
        for (var ring = 1; ring <= rings; ring++)
        {
            var (share, corners) = ((float)ring / rings, spokes * ring / rings);
            var stray = ring == rings ? 0 : facet * 0.22f;
            var outer = Enumerable.Range(0, corners)
                .Select(corner => Coast((float)corner / corners) * share)
                .Select(point => point + new Vector3(m.Dice.Spread(stray), 0, m.Dice.Spread(stray)))
                .ToArray();
            Stitch(m, inner, outer);
            inner = outer;
        }
    }

    private void Stitch(Model m, Vector3[] inner, Vector3[] outer)
    {
        var (i, o) = (0, 0);
        while (i < inner.Length || o < outer.Length)
        {
            var (a, b) = (inner[i % inner.Length], outer[o % outer.Length]);
            var outerIsBehind = (o + 0.5f) / outer.Length < (i + 0.5f) / inner.Length;
            var c = outerIsBehind ? outer[++o % outer.Length] : inner[++i % inner.Length];
            var lushness = Noise.Clouds(new Vector2(b.X, b.Z) / 64, cells: 12, seed);
            m.Face(Grass.Mix(Thatch, 0.22f).Mix(Leaf, Noise.Step(0.25f, 0.8f, lushness)), a, b, c);
        }
    }

    private Vector3[] Ring(float beyond, float y, float beach = 0, float stray = 0) =>
        [.. Enumerable.Range(0, spokes).Select(spoke =>
        {
            var turn = (float)spoke / spokes;
            var coast = Coast(turn);
            var sand = beach * 1.2f * Noise.Step(0.3f, 0.8f, Noise.Clouds(new Vector2(turn, 0), cells: 6, seed + 5));
            var distance = beyond + sand + (stray * ((2 * Dice.Hash(spoke, 0, seed)) - 1));
            return coast + (Vector3.Normalize(coast) * distance) + new Vector3(0, y, 0);
        })];
}
