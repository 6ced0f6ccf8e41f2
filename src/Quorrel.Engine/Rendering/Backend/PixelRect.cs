/*
 * Does arithmetic on pixel areas whose right and top edges lie just outside them; rectangles that
 * lie apart intersect in a negative size, which counts as empty.
 */
namespace Quorrel.Engine.Rendering.Backend;

/// <summary>A rectangle of whole pixels of a target, from its bottom left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Two negative sides would multiply to a positive area, hence the test; the cast keeps the
    /// product from overflowing an int.
    /// </summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public static PixelRect FromCorners(int left, int bottom, int right, int top) =>
        new(left, bottom, right - left, top - bottom);

    public PixelRect Intersection(PixelRect other) => FromCorners(
        Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>
    /// An empty rectangle still stretches the result: (0, 0, 0, 0) with (5, 5, 2, 2) gives (0, 0,
    /// 7, 7).
    /// </summary>
    public PixelRect Union(PixelRect other) => FromCorners(
        Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public bool Overlaps(PixelRect other) => !Intersection(other).IsEmpty;

    public PixelRect Moved(int x, int y) => this with { X = X + x, Y = Y + y };
}
