namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>A rasterised glyph: one byte of coverage a texel, top row first.</summary>
/// <param name="Coverage">The texels.</param>
/// <param name="Width">The texels in a row.</param>
/// <param name="Height">The rows.</param>
/// <param name="Area">Where the texels lie, in pixels from a pen on the baseline with y up.</param>
internal readonly record struct GlyphBitmap(byte[] Coverage, int Width, int Height, Rect Area);
