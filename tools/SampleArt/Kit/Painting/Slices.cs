namespace SampleArt.Kit.Painting;

/// <summary>The borders of a sprite, in pixels, that keep their size when the rest is stretched.</summary>
internal readonly record struct Slices(int Left, int Right, int Top, int Bottom)
{
    public static Slices All(int border) => new(border, border, border, border);

    public static Slices Sides(int border) => new(border, border, 0, 0);
}
