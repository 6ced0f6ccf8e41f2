namespace SampleArt.Kit.Painting;

/// <summary>Turns a drawing on a square of 100 units into a picture that stands out from any background.</summary>
internal static class Icon
{
    public const float Side = 100;
    public const float Middle = Side / 2;

    private const float OutlineWidth = 2.2f;
    private const float ShadowDrop = 5;
    private const int OutlineSteps = 12;

    /// <summary>The drawing with a dark outline and a drop shadow; it should keep 6 units clear all round.</summary>
    public static Picture Outlined(int size, Action<Painter> drawing) => Plain(size, painter =>
    {
        painter.Silhouette(Ink.Faded(0.3f), _ => painter.Place(0, ShadowDrop, 1, drawing));
        painter.Silhouette(Ink, _ =>
        {
            for (var step = 0; step < OutlineSteps; step++)
            {
                var (sin, cos) = float.SinCosPi(2f * step / OutlineSteps);
                painter.Place(sin * OutlineWidth, cos * OutlineWidth, 1, drawing);
            }
        });
        drawing(painter);
    });

    public static Picture Plain(int size, Action<Painter> drawing) =>
        Picture.Paint(size, size, painter => painter.Place(0, 0, size / Side, drawing));
}
