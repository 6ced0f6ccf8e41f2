using Quorrel.Engine.Mathematics;

namespace SampleArt.World.Map;

/// <summary>The world map: a homeland in the middle that is laid out by hand, in a wilderness made by noise.</summary>
internal sealed class Continent : Landscape
{
    private const float HomelandRadius = 23;
    private const float BorderWidth = 6;
    private const float Threshold = 0.4f;

    public override int Size => 1200;

    private Vector2 Centre => new(Size / 2);

    public override int HeightAt(Vector2 point)
    {
        if (WildnessAt(point) == 0)
        {
            return HomelandHeightAt(point - Centre);
        }

        var height = WildnessAt(point) * (Swell(point, wavelength: 15) + (0.3f * Swell(point, wavelength: 6)));
        return height > Threshold ? 1 : height * LushnessAt(point) < -Threshold ? -1 : 0;
    }

    public override Theme ThemeAt(Vector2 point)
    {
        var local = point - Centre;
        if (WildnessAt(point) == 0)
        {
            return Inside(local, 12, 12, 7, 7) > 0 ? Theme.Black
                : Inside(local, 15, 1, 6, 5) > 0 || Inside(local, -11, 3, 4.5f, 4) > 0 ? Theme.Dirt
                : Theme.Green;
        }

        return Swell(point, wavelength: 70) switch
        {
            < -0.3f => Theme.Black,
            > 0.22f => Theme.Dirt,
            _ => Theme.Green,
        };
    }

    public override bool IsWet(Vector2 point) => ThemeAt(point) != Theme.Dirt;

    public override float WoodAt(Vector2 point)
    {
        var local = point - Centre;
        return WildnessAt(point) > 0
            ? Swell(point, wavelength: 9) - 0.27f
            : Deepest(
                Inside(local, -4, -7, 2.4f, 3),
                Inside(local, 10, 6, 1.6f, 1.2f),
                Inside(local, 3, 17, 3.4f, 3.4f),
                Inside(local, -6, 13, 2, 2.2f),
                Inside(local, 15, -7, 2.6f, 4),
                Inside(local, -13, 11, 3, 4),
                Inside(local, 2, -15, 5, 2.4f),
                Inside(local, 19, 7, 2.4f, 2.6f));
    }

    public override bool IsWild(Vector2 point) => WildnessAt(point) > 0 || ThemeAt(point) != Theme.Green;

    private static int HomelandHeightAt(Vector2 local)
    {
        var meadow = Deepest(Inside(local, -3, 10, 4.4f, 3.4f), Inside(local, -5, 13, 3.4f, 2.4f));
        var mesa = Deepest(Inside(local, 13, 1, 3.4f, 2.4f), Inside(local, 16, 2, 2.4f, 1.4f));
        var crag = Deepest(Inside(local, 11, 11, 2.4f, 3.4f), Inside(local, 14, 13, 2.4f, 2.4f));

        // Two knolls that touch the crag at a corner only, which gives the two saddle pieces.
        var isKnoll = local == new Vector2(8, 8) || local == new Vector2(17, 10);
        var lake = Deepest(Inside(local, 6, -6, 3.6f, 2.6f), Inside(local, 8.5f, -8.5f, 2.8f, 2.8f));
        var pond = Deepest(Inside(local, 4, 10, 0.9f, 1.4f), Inside(local, 4.5f, 11, 0.9f, 1.2f));
        var quarry = Inside(local, -11, 3, 3.3f, 2.9f);
        return Deepest(meadow, mesa, crag) > 0 || isKnoll ? 1 : Deepest(lake, pond, quarry) > 0 ? -1 : 0;
    }

    /// <summary>Noise from -1 to 1.</summary>
    private static float Swell(Vector2 point, float wavelength) =>
        (2 * Perlin.Noise((point.X / wavelength) + wavelength, point.Y / wavelength)) - 1;

    /// <summary>
    /// 0 where the game blends its second ground in, 1 well away from there. The brink of a hollow is painted as the
    /// first ground, so hollows keep to it.
    /// </summary>
    private static float LushnessAt(Vector2 point) =>
        Noise.Step(0.37f, 0.43f, Perlin.Noise(point.X * 0.025f, point.Y * 0.025f));

    private static float Deepest(params float[] depths) => depths.Max();

    /// <summary>0 in the homeland, rising to 1 across its border.</summary>
    private float WildnessAt(Vector2 point) =>
        Math.Clamp((Vector2.Distance(point, Centre) - HomelandRadius) / BorderWidth, 0, 1);
}
