namespace SampleArt.Realm;

/// <summary>What is drawn on the realm's ground. The bottom of a border's picture is its outer edge.</summary>
internal static class Strokes
{
    private const int Size = 64;

    // The shader paints the alliance's colour where a border's picture is mid-grey, and lighter or darker around that.
    private static readonly SKColor Paint = new(0xFF808080);

    /// <summary>A brush stroke of uneven width, which bleeds into the territory.</summary>
    public static Picture Border() => Picture.Compute(4 * Size, Size, at => Stroke(at, Paint));

    /// <summary>The same with light stitches along it.</summary>
    public static Picture OwnBorder() => Picture.Compute(4 * Size, Size, at =>
    {
        var stitch = Noise.Step(-0.3f, 0.1f, Pose.Wave(8 * at.X)) * Noise.Step(0.07f, 0.04f, MathF.Abs(at.Y - 0.79f));
        return Stroke(at, Paint.Mix(White, stitch));
    });

    public static Picture Road() => Picture.Compute(2 * Size, Size, at =>
    {
        var fromMiddle = (2 * MathF.Abs(at.Y - 0.5f)) + (0.24f * (Noise.Clouds(at, 4, seed: 1) - 0.5f));
        return Parchment.Mix(Earth, 0.12f + (0.7f * Noise.Step(0.4f, 0.7f, fromMiddle)))
            .Shaded(0.14f * (Noise.Clouds(at, 8, seed: 2) - 0.5f))
            .Faded(Noise.Step(0.88f, 0.62f, fromMiddle));
    });

    public static Picture Cell() => Picture.Paint(Size, Size, painter =>
    {
        var cell = Shape.Box(6, 6, Size - 12, Size - 12, corner: 9);
        painter.Fill(cell, White.Faded(0.1f));
        painter.Fill(cell.Edge(4), White.Faded(0.85f));
    });

    private static SKColor Stroke(Vector2 at, SKColor paint)
    {
        var inward = 1 - at.Y;
        var width = 0.3f + (0.14f * Noise.Clouds(at with { Y = 0 }, 6, seed: 3));
        var bleed = 0.42f * Noise.Step(0.88f, 0.25f, inward);
        var opacity = Noise.Step(0.02f, 0.07f, inward) * Math.Max(Noise.Step(width + 0.04f, width, inward), bleed);
        return paint.Mix(SKColors.Black, 0.5f * Noise.Step(0.14f, 0.08f, inward)).Faded(opacity);
    }
}
