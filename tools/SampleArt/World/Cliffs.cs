using static System.FormattableString;

namespace SampleArt.World;

/// <summary>
/// The cliff pieces. Each is skinned from the edge of its cell's patch down to its foot, and crosses the cell's border
/// in one and the same section, so that any two pieces meet. A clear colour tints the ground above instead of rock.
/// </summary>
internal static class Cliffs
{
    public const float Height = 0.62f;

    private const float Half = 0.5f;

    /// <summary>Where the patch of a straight cliff ends.</summary>
    private const float StripEdge = 0.1f;
    private const int StationsPerPiece = 5;
    private const int Styles = 2;
    private const float RockMottling = 0.07f;
    private const float ButtressReach = 0.15f;

    private static readonly SKColor Turf = White.WithAlpha(0);

    /// <summary>The section, from the top: how far out and how high each band ends, and its colour.</summary>
    private static readonly (float Out, float Y, SKColor Color)[] Section =
    [
        (0.04f, Height, Turf),
        (0.12f, Height - 0.06f, new SKColor(0x00CCD0CC)),
        (0.07f, Height - 0.11f, new SKColor(0xFF9A9490)),
        (0.15f, 0.3f, new SKColor(0xFFEEE8E0)),
        (0.21f, 0.24f, new SKColor(0xFFF8F4EE)),
        (0.3f, -0.02f, new SKColor(0xFFCCC4BC)),
    ];

    /// <summary>Each shape, with the codes that it gives when turned by 0, -90, 180 and 90 degrees.</summary>
    private static readonly (string Name, Action<Model> Build, int[] Codes)[] Shapes =
    [
        ("corner", m => Skin(m, Headland), [1, 2, 8, 4]),
        ("side", m => Skin(m, t => Straight(t, bulge: 0)), [3, 10, 12, 5]),
        ("inner", m => Skin(m, t => Bay(t, cutsCorner: false)), [7, 11, 14, 13]),
        ("saddle", m => m.Around(2, () => Skin(m, t => Bay(t, cutsCorner: true))), [6, 9]),
    ];

    /// <summary>The number by which a cell asks for one part of a cliff that is two or three cells long.</summary>
    public static int VariantOf(int style, int length, int part) => 2 + (5 * style) + (length == 2 ? 0 : 2) + part;

    public static void Write(ContentFolder content)
    {
        var pieces = new List<(string, string, int)>();
        for (var style = 0; style < Styles; style++)
        {
            foreach (var (name, build, codes) in Shapes)
            {
                Add(name, style, ending: "", build, codes);
            }

            foreach (var (length, part) in new[] { (2, 0), (2, 1), (3, 0), (3, 1), (3, 2) })
            {
                float Bulge(float t) => ButtressReach * MathF.Sin(MathF.PI * (part + t) / length);
                var ending = Invariant($"_{length}_{part + 1}");
                Add("side", style, ending, m => Skin(m, t => Straight(t, Bulge(t))), Shapes[1].Codes);
            }
        }

        content.Write($"{WorldSet.Templates}/mesh_highLow.prefab", Templates.Pieces("mesh_highLow", pieces));

        void Add(string shape, int style, string ending, Action<Model> build, int[] codes)
        {
            var mesh = Invariant($"cliff_{shape}_{style + 1}{ending}");
            var model = new Model();

            // Every model rolls the same numbers, so each piece skips a different count of them.
            for (var skipped = 0; skipped < pieces.Count; skipped++)
            {
                model.Dice.Spread(1);
            }

            build(model);
            content.Write($"{WorldSet.Parts}/{mesh}.glb", model);
            var prefix = style == 0 ? "r0" : "r00";
            pieces.AddRange(codes.Select((code, turn) => (Invariant($"{prefix}{code}{ending}"), mesh, -90 * turn)));
        }
    }

    /// <summary>The north side is high.</summary>
    private static Station Straight(float t, float bulge) =>
        new(new(t - Half, StripEdge), new(t - Half, -bulge), -Vector2.UnitY);

    /// <summary>The north-east corner is high.</summary>
    private static Station Headland(float t)
    {
        var outward = -new Vector2(MathF.Cos(t * MathF.PI / 2), MathF.Sin(t * MathF.PI / 2));
        return new(Vector2.Lerp(new(0, Half), new(Half, 0), t), new Vector2(Half) + (Half * outward), outward);
    }

    /// <summary>
    /// The south-west corner is low; the patch either leaves its whole quadrant out or cuts across it.
    /// </summary>
    private static Station Bay(float t, bool cutsCorner)
    {
        var outward = -new Vector2(MathF.Sin(t * MathF.PI / 2), MathF.Cos(t * MathF.PI / 2));
        var across = Vector2.Lerp(new(-Half, 0), new(0, -Half), t);
        return cutsCorner
            ? new(across, across, outward * (Half + (Half * MathF.Abs((2 * t) - 1))))
            : new(new(Math.Min(t - Half, 0), Math.Min(Half - t, 0)), new Vector2(-Half) - (Half * outward), outward);
    }

    private static void Skin(Model m, Func<float, Station> stationAt)
    {
        var ribs = Enumerable.Range(0, StationsPerPiece)
            .Select(i => Rib(m, stationAt(i / (StationsPerPiece - 1f)), isOnBorder: i % (StationsPerPiece - 1) == 0))
            .ToList();
        foreach (var (left, right) in ribs.Zip(ribs.Skip(1)))
        {
            foreach (var (band, (_, _, color)) in Section.Index())
            {
                m.Mottling = color == Turf ? 0 : RockMottling;
                m.Face(color, left[band], right[band], right[band + 1]);
                m.Face(color, left[band], right[band + 1], left[band + 1]);
            }
        }
    }

    private static Vector3[] Rib(Model m, Station station, bool isOnBorder)
    {
        var roughness = isOnBorder ? 0 : 1;
        var shift = roughness * m.Dice.Spread(0.035f);
        return
        [
            new(station.PatchEdge.X, Height, station.PatchEdge.Y),
            .. Section.Select(band =>
            {
                var isRock = band.Color.Alpha > 0;
                var point = station.Brink + (station.Outward * (band.Out + shift + Stray(isRock, 0.03f)));
                return new Vector3(point.X, band.Y + Stray(band.Y is > 0 and < Half, 0.055f), point.Y);
            }),
        ];

        float Stray(bool may, float reach) => may ? roughness * m.Dice.Spread(reach) : 0;
    }

    /// <summary>
    /// A place along a cliff, in x and z: where the patch ends, where the section starts, and its way out.
    /// </summary>
    private readonly record struct Station(Vector2 PatchEdge, Vector2 Brink, Vector2 Outward);
}
