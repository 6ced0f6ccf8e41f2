namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>A character as a <see cref="FontChain"/> found it.</summary>
/// <param name="Face">The font that draws it; none on a machine without fonts.</param>
/// <param name="Index">Its glyph in that font.</param>
/// <param name="Metrics">Its measures.</param>
/// <param name="Fattening">How much its outline must be widened to look bold, in ems.</param>
internal readonly record struct ChainGlyph(FontFace? Face, int Index, GlyphMetrics Metrics, float Fattening);
