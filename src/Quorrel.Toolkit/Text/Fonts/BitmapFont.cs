/*
 * Serves characters from one table, keyed by code point, that GlyphOf builds from Glyphs at the
 * first lookup. Resolve divides atlas pixels by NativeSize to get ems, and GetImage multiplies
 * them by the wanted pixel size. The table is kept once built, so Glyphs, Atlas and NativeSize
 * must be set before the first lookup.
 */
namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>A font whose characters and symbols are sprites of an atlas. What it lacks is left out.</summary>
public sealed class BitmapFont : Font
{
    private Dictionary<int, (GlyphMetrics Metrics, Rect Uv)>? glyphsByCode;

    public Atlas? Atlas { get; set; }

    public override int NativeSize { get; set => field = Math.Max(value, 1); } = 32;

    public List<BitmapGlyph> Glyphs { get; set; } = [];

    public List<Symbol> Symbols { get; set; } = [];

    /// <summary>An opaque sprite, whose middle draws underlines and carets.</summary>
    public string SolidSprite { get; set; } = "white";

    public override Material? Material => Atlas.OrNull()?.Material;

    /// <summary>
    /// The rectangle has no size, so all corners of a quad sample the same texel position, away
    /// from the sprite's edges.
    /// </summary>
    public override Rect SolidUv =>
        Atlas.OrNull()?.Find(SolidSprite) is { } sprite && Atlas!.UvOf(sprite).Center is var middle
            ? new Rect(middle.X, middle.Y, 0, 0)
            : default;

    public override GlyphMetrics Measure(int code, bool bold) => GlyphOf(code).Metrics;

    public override GlyphImage GetImage(int code, bool bold, float pixelSize)
    {
        var (metrics, uv) = GlyphOf(code);
        return new GlyphImage(Scaled(metrics.Ink, pixelSize), uv);
    }

    public override Symbol? MatchSymbol(string text, int index)
    {
        foreach (var symbol in Symbols)
        {
            // The first match in list order wins, so a sequence must stand before its own
            // prefixes. An empty one would match everywhere.
            if (symbol.Sequence.Length > 0
                && text.AsSpan(index).StartsWith(symbol.Sequence, StringComparison.Ordinal)
                && Atlas.Exists()
                && symbol.Validate(Atlas))
            {
                return symbol;
            }
        }

        return null;
    }

    private (GlyphMetrics Metrics, Rect Uv) GlyphOf(int code)
    {
        // Entries without a character would make First throw, and repeated codes would make
        // ToDictionary throw; of repeats the first is kept.
        glyphsByCode ??= Glyphs
            .Where(glyph => glyph.Character.Length > 0)
            .DistinctBy(CodeOf)
            .ToDictionary(CodeOf, Resolve);
        return glyphsByCode.GetValueOrDefault(code);

        static int CodeOf(BitmapGlyph glyph) => glyph.Character.EnumerateRunes().First().Value;
    }

    private (GlyphMetrics Metrics, Rect Uv) Resolve(BitmapGlyph glyph)
    {
        if (!Atlas.Exists() || Atlas.Find(glyph.SpriteName) is not { } sprite)
        {
            return (new GlyphMetrics(glyph.Advance / NativeSize, default), default);
        }

        // With a NativeSize of 32, a sprite 24 pixels wide measures 0.75 em.
        var ink = Scaled(new Rect(glyph.Offset.X, glyph.Offset.Y, sprite.Width, sprite.Height), 1f / NativeSize);
        return (new GlyphMetrics(glyph.Advance > 0 ? glyph.Advance / NativeSize : ink.Width, ink), Atlas.UvOf(sprite));
    }
}
