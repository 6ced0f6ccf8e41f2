namespace SampleArt.Textures;

/// <summary>The frames of a flag waving on its pole. The pole's foot is the middle of a frame's lower edge.</summary>
internal static class Flags
{
    public const int Frames = 8;

    private const int Strips = 20;

    public static Picture Frame(SKColor cloth, int frame) => Icon.Plain(128, p =>
    {
        var phase = (float)frame / Frames;
        Cloth(p, cloth, halfHeight: 16, phase);
        Cloth(p, Gold, halfHeight: 3.5f, phase);
        p.Solid(Shape.Box(48.4f, 7, 3.2f, 93), Plank, bevel: 1);
        p.Solid(Shape.Circle(50, 6, 3.4f), Gold, bevel: 1);
    });

    private static void Cloth(Painter p, SKColor color, float halfHeight, float phase)
    {
        for (var strip = 0; strip < Strips; strip++)
        {
            // Each strip reaches under the next, so that no seam shows between them.
            var (near, far) = ((float)strip / Strips, Math.Min(1, (strip + 1.5f) / Strips));
            p.Fill(Band(near, far, halfHeight, phase), color.Shaded(0.14f * Pose.Wave(near - phase + 0.25f)));
        }
    }

    private static Shape Band(float near, float far, float halfHeight, float phase)
    {
        return Shape.Polygon(Edge(near, -1), Edge(far, -1), Edge(far, 1), Edge(near, 1));

        SKPoint Edge(float along, int side) => new(
            51 + (46 * along),
            27 + (side * halfHeight * (1 - (0.45f * along))) + (5 * MathF.Sqrt(along) * Pose.Wave(along - phase)));
    }
}
