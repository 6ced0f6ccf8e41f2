namespace Quorrel.Toolkit.Drawing;

/// <summary>The screen's pixels as an interface sees them.</summary>
/// <param name="Origin">Where the interface's origin lies on the screen: mid-pixel in a window of odd size.</param>
internal readonly record struct PixelGrid(float PixelsPerUnit, Vector2 Origin)
{
    public static PixelGrid Unscaled => new(1, Vector2.Zero);

    /// <summary>The nearest point that lies on the corner of a pixel.</summary>
    public Vector2 NearestCorner(Vector2 point) =>
        (Vector2.Round(point * PixelsPerUnit + Origin) - Origin) / PixelsPerUnit;

    /// <summary>The nearest distance that is a whole number of pixels.</summary>
    public Vector2 WholePixels(Vector2 distance) => Vector2.Round(distance * PixelsPerUnit) / PixelsPerUnit;
}
