namespace SampleArt.Realm;

/// <summary>
/// The colour of each of the three grounds at every height, from the lakes' beds on the left to the peaks on the right.
/// Water is transparent. The heights are those of lua/Realm/Land.lua.
/// </summary>
internal static class Tints
{
    /// <summary>No power of two, so that the picture neither repeats nor blurs with distance.</summary>
    private const int Width = 1000;
    private const float Highest = 1.25f;
    private const float WaterLevel = 0.325f;

    public static Picture Meadow() => Ramp(
        Lake(Royal.Mix(Water, 0.45f).Darker(0.08f), Water.Mix(Sky, 0.55f).Mix(Emerald, 0.12f), Snow),
        (0.003f, Sand.Mix(Earth, 0.2f)),
        (0.008f, Sand.Lighter(0.1f)),
        (0.013f, Sand),
        (0.019f, Grass.Mix(Leaf, 0.6f)),
        (0.08f, Leaf.Mix(Grass, 0.35f)),
        (0.17f, Grass),
        (0.27f, Grass.Mix(Thatch, 0.3f)),
        (0.35f, Grass.Mix(Thatch, 0.42f).Mix(Slate, 0.15f)),
        (0.43f, Slate.Mix(Earth, 0.3f)),
        (0.75f, Slate.Lighter(0.1f)),
        (0.85f, Snow));

    public static Picture Desert() => Ramp(
        Lake(Water.Darker(0.08f), Sky.Mix(Emerald, 0.25f), Snow),
        (0.003f, Sand.Mix(Earth, 0.3f)),
        (0.012f, Grass),
        (0.035f, Grass.Mix(Thatch, 0.5f)),
        (0.06f, Sand.Mix(Thatch, 0.25f)),
        (0.16f, Sand.Mix(Thatch, 0.4f)),
        (0.3f, Thatch.Mix(Amber, 0.22f)),
        (0.42f, Terracotta.Mix(Thatch, 0.5f)),
        (0.85f, Terracotta.Mix(Earth, 0.3f)));

    public static Picture Ashes() => Ramp(
        Lake(Gold, Amber, Crimson),
        (0.004f, Ink),
        (0.05f, Night.Mix(Ink, 0.4f).Mix(Violet, 0.08f)),
        (0.3f, Iron.Mix(Ink, 0.35f).Mix(Violet, 0.1f)),
        (0.85f, Iron));

    private static (float, SKColor)[] Lake(SKColor deep, SKColor shallow, SKColor foam) =>
    [
        (-0.13f, deep.Faded(0)),
        (-0.045f, deep.Mix(shallow, 0.45f).Faded(0)),
        (-0.0035f, shallow.Faded(0)),
        (-0.001f, foam.Faded(0)),
        (0, foam),
    ];

    /// <summary>Blends between colours, each given with its height above the water.</summary>
    private static Picture Ramp((float Height, SKColor Color)[] lake, params (float Height, SKColor Color)[] land)
    {
        (float Height, SKColor Color)[] stops = [.. lake, .. land];
        return Picture.Compute(Width, 2, at => stops.Zip(stops.Skip(1)).Aggregate(stops[0].Color, (color, span) =>
        {
            var share = ((at.X * Highest) - WaterLevel - span.First.Height) / (span.Second.Height - span.First.Height);
            return color.Mix(span.Second.Color, share);
        }));
    }
}
