using static StbTrueTypeSharp.StbTrueType;

namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>The outlines of one TrueType or OpenType file (of a collection, the first font).</summary>
internal sealed unsafe class FontFace
{
    /// <summary>The glyph that every font has for the characters it lacks.</summary>
    public const int MissingGlyph = 0;

    /// <summary>Below this size glyphs get two texels a pixel across, to stay even wherever the pen stands.</summary>
    private const float OversampleBelow = 48;

    private readonly stbtt_fontinfo info;
    private readonly float emsPerUnit;

    private FontFace(stbtt_fontinfo info)
    {
        this.info = info;
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(info, 1);
    }

    /// <summary>Reads a font file; null if it is none.</summary>
    public static FontFace? Read(byte[] file)
    {
        const int SmallestFile = 256;
        fixed (byte* start = file)
        {
            int offset = file.Length < SmallestFile ? -1 : stbtt_GetFontOffsetForIndex(start, 0);
            return offset >= 0 && CreateFont(file, offset) is { } info ? new FontFace(info) : null;
        }
    }

    public int GlyphOf(int code) => stbtt_FindGlyphIndex(info, code);

    public GlyphMetrics Measure(int glyph)
    {
        int advance, bearing, left = 0, bottom = 0, right = 0, top = 0;
        stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        stbtt_GetGlyphBox(info, glyph, &left, &bottom, &right, &top);
        var ink = Rect.FromCorners(new Vector2(left, bottom) * emsPerUnit, new Vector2(right, top) * emsPerUnit);
        return new GlyphMetrics(advance * emsPerUnit, ink);
    }

    public float Kerning(int first, int second) => stbtt_GetGlyphKernAdvance(info, first, second) * emsPerUnit;

    /// <summary>Draws a glyph with an em of <paramref name="pixelSize"/>, fattened sideways by some pixels.</summary>
    public GlyphBitmap Rasterise(int glyph, float pixelSize, float fattening)
    {
        int oversampling = pixelSize < OversampleBelow ? 2 : 1;
        float scaleY = pixelSize * emsPerUnit;
        float scaleX = scaleY * oversampling;
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBox(info, glyph, scaleX, scaleY, &left, &top, &right, &bottom);
        if (right <= left || bottom <= top)
        {
            return default;
        }

        int extra = (int)MathF.Round(fattening * oversampling);
        int width = right - left + oversampling - 1 + extra;
        int height = bottom - top;
        byte[] coverage = new byte[width * height];
        float shiftX, shiftY;
        fixed (byte* texels = coverage)
        {
            stbtt_MakeGlyphBitmapSubpixelPrefilter(
                info, texels, width - extra, height, width,
                scaleX, scaleY, 0, 0, oversampling, 1, &shiftX, &shiftY, glyph);
        }

        for (int pass = 0; pass < extra; pass++)
        {
            SmearRight(coverage, width);
        }

        var area = new Rect(((float)left / oversampling) + shiftX, -bottom, (float)width / oversampling, height);
        return new GlyphBitmap(coverage, width, height, area);
    }

    private static void SmearRight(byte[] coverage, int width)
    {
        for (int i = coverage.Length - 1; i > 0; i--)
        {
            coverage[i] = i % width == 0 ? coverage[i] : Math.Max(coverage[i], coverage[i - 1]);
        }
    }
}
