namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>The measures of a character in ems, from a pen on the baseline with y up.</summary>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Ink">The box around what it draws.</param>
public readonly record struct GlyphMetrics(float Advance, Rect Ink);
