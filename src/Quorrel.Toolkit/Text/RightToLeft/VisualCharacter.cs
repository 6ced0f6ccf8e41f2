namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>One character of a converted line.</summary>
/// <param name="Code">The code point to draw.</param>
/// <param name="Offset">Where the character stands in the line as it was typed, in UTF-16 units.</param>
/// <param name="IsReversed">Whether it belongs to a run that reads right to left.</param>
internal readonly record struct VisualCharacter(int Code, int Offset, bool IsReversed);
