namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>The picture of a character at one size.</summary>
/// <param name="Area">Its quad in pixels, from a pen on the baseline with y up; empty when it draws nothing.</param>
/// <param name="Uv">Its place in the font's texture.</param>
public readonly record struct GlyphImage(Rect Area, Rect Uv);
