namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>The texture of a dynamic font, filled with glyphs from the bottom up in shelves of like height.</summary>
internal sealed class GlyphSheet
{
    private const int Size = 2048;

    /// <summary>The clear texels around a glyph. They are part of its quad, whose edges then never cut ink.</summary>
    private const int Margin = 1;

    private const int SolidSize = 4;
    private const int ShelfHeightStep = 4;

    /// <summary>For each height, the place where the next glyph of that height goes.</summary>
    private readonly Dictionary<int, (int X, int Y)> shelves = [];
    private int freeFromRow = SolidSize;

    public GlyphSheet()
    {
        Texture = new Texture(Size, Size) { Name = "Glyphs", Wrap = TextureWrap.Clamp };
        Texture.KeepAcrossScenes();
        Texture.SetPixels(0, 0, SolidSize, SolidSize, [.. Enumerable.Repeat(Color32.White, SolidSize * SolidSize)]);
    }

    public static Rect SolidUv { get; } = new(SolidSize / 2f / Size, SolidSize / 2f / Size, 0, 0);

    public Texture Texture { get; }

    /// <summary>Copies a glyph in; null when there is no room for it.</summary>
    public GlyphImage? TryAdd(GlyphBitmap bitmap)
    {
        var (width, height) = (bitmap.Width + (2 * Margin), bitmap.Height + (2 * Margin));
        if (Reserve(width, height) is not var (x, y))
        {
            return null;
        }

        var texels = new Color32[width * height];
        for (int i = 0; i < bitmap.Coverage.Length; i++)
        {
            var (row, column) = Math.DivRem(i, bitmap.Width);
            texels[((height - 1 - Margin - row) * width) + Margin + column] = Texel(bitmap.Coverage[i]);
        }

        Texture.SetPixels(x, y, width, height, texels);
        var area = bitmap.Area;
        float texelWidth = area.Width / bitmap.Width;
        return new GlyphImage(
            new Rect(area.X - (Margin * texelWidth), area.Y - Margin, width * texelWidth, height),
            new Rect((float)x / Size, (float)y / Size, (float)width / Size, (float)height / Size));
    }

    public void Clear()
    {
        Texture.SetPixels(0, SolidSize, Size, Size - SolidSize, new Color32[Size * Size]);
        shelves.Clear();
        freeFromRow = SolidSize;
    }

    private static Color32 Texel(byte coverage) => new(byte.MaxValue, byte.MaxValue, byte.MaxValue, coverage);

    private (int X, int Y)? Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        if (!shelves.TryGetValue(shelfHeight, out var place) || place.X + width > Size)
        {
            if (width > Size || freeFromRow + shelfHeight > Size)
            {
                return null;
            }

            place = (0, freeFromRow);
            freeFromRow += shelfHeight;
        }

        shelves[shelfHeight] = (place.X + width, place.Y);
        return place;
    }
}
