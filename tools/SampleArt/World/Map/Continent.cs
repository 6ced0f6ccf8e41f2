using System.Numerics;

namespace SampleArt.World.Map;

/// <summary>The world map: a homeland in the middle that is laid out by hand, in a wilderness made by noise.</summary>
internal sealed class Continent : Landscape
{
    private const float HomelandRadius = 23;
    private const float BorderWidth = 6;
    private const float Threshold = 0.4f;

    private readonly Noise relief = new(seed: 11);
    private readonly Noise climate = new(seed: 23);
    private readonly Noise woods = new(seed: 37);

    public override int Size => 1200;

    private Vector2 Centre => new(Size / 2);

    public override int HeightAt(Vector2 point)
    {
        if (WildnessAt(point) == 0)
        {
            return HomelandHeightAt(point - Centre);
        }

        var height = WildnessAt(point) * (relief.At(point / 15) + (0.3f * relief.At(point / 6)));
        return MathF.Abs(height) > Threshold ? MathF.Sign(height) : 0;
    }

    public override Theme ThemeAt(Vector2 point)
    {
        var local = point - Centre;
        if (WildnessAt(point) == 0)
        {
            return Inside(local, 12, 12, 7, 7) > 0 ? Theme.Black
                : Inside(local, 14, 1, 7, 5) > 0 || Inside(local, -10, 2, 4, 4) > 0 ? Theme.Dirt
                : Theme.Green;
        }

        return climate.At(point / 70) switch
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
            ? woods.At(point / 9) - 0.27f
            : Deepest(
                Inside(local, -5, -4, 3.2f, 2.4f),
                Inside(local, 4, 15, 3, 4),
                Inside(local, -5, 12, 2.4f, 2.4f),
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
        var pond = Inside(local, 5, 8, 1.4f, 1.4f);
        var quarry = Inside(local, -10, 2, 2.4f, 2.4f);
        return Deepest(meadow, mesa, crag) > 0 || isKnoll ? 1 : Deepest(lake, pond, quarry) > 0 ? -1 : 0;
    }

    private static float Deepest(params float[] depths) => depths.Max();

    /// <summary>0 in the homeland, rising to 1 across its border.</summary>
    private float WildnessAt(Vector2 point) =>
        Math.Clamp((Vector2.Distance(point, Centre) - HomelandRadius) / BorderWidth, 0, 1);
}
