namespace Quorrel.Toolkit.Text.Layout;

/// <summary>One line of a laid-out text.</summary>
/// <param name="StartSlot">Where it starts in the processed text.</param>
/// <param name="EndSlot">Where it ends: at its line feed, or at the end of the text.</param>
/// <param name="Characters">Its part of <see cref="TextLayout.Characters"/>.</param>
/// <param name="Width">Its width without trailing spaces.</param>
public readonly record struct TextLine(int StartSlot, int EndSlot, Range Characters, float Width)
{
    /// <summary>Whether the line was converted to read from right to left.</summary>
    public bool ReadsRightToLeft { get; init; }
}
