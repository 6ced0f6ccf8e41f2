namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>Finds each character in the first of a list of fonts that has it, and remembers what it found.</summary>
internal sealed class FontChain(IReadOnlyList<FontFiles> fonts, bool bold)
{
    /// <summary>How much a regular outline is widened to stand in for a bold one, in ems.</summary>
    private const float Fattening = 0.035f;

    private readonly Dictionary<int, ChainGlyph> glyphs = [];
    private readonly Dictionary<(int First, int Second), float> kernings = [];

    public ChainGlyph this[int code] => glyphs.TryGetValue(code, out var glyph) ? glyph : glyphs[code] = Find(code);

    public float Kerning(int first, int second)
    {
        // Only alphabets are kerned; pairs of ideographs would fill the table for nothing.
        const int FirstIdeographicCode = 0x2E80;
        if (first == 0 || Math.Max(first, second) >= FirstIdeographicCode)
        {
            return 0;
        }

        if (!kernings.TryGetValue((first, second), out float kerning))
        {
            var (left, right) = (this[first], this[second]);
            kerning = left.Face is { } face && face == right.Face ? face.Kerning(left.Index, right.Index) : 0;
            kernings[(first, second)] = kerning;
        }

        return kerning;
    }

    private ChainGlyph Find(int code)
    {
        ChainGlyph missing = default;
        foreach (var files in fonts)
        {
            var boldFace = bold && files.Bold is not null ? MachineFonts.Find(files.Bold) : null;
            if ((boldFace ?? MachineFonts.Find(files.Regular)) is not { } face)
            {
                continue;
            }

            int index = face.GlyphOf(code);
            float fattening = bold && boldFace is null ? Fattening : 0;
            var metrics = face.Measure(index);
            var glyph = new ChainGlyph(face, index, metrics with { Advance = metrics.Advance + fattening }, fattening);
            if (index != FontFace.MissingGlyph)
            {
                return glyph;
            }

            missing = missing.Face is null ? glyph : missing;
        }

        if (missing.Face is null && glyphs.Count == 0)
        {
            Log.Warning($"No font was found, so no text can be drawn. Install {fonts[0].Regular}.");
        }

        return missing;
    }
}
