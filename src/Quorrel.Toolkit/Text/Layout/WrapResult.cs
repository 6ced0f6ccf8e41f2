using Quorrel.Emoji;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>A text broken into the lines of a region.</summary>
/// <param name="Text">The lines that the region has room for, with line feeds between them.</param>
/// <param name="Fits">Whether nothing was cut off, no word was split and no character sticks out.</param>
/// <param name="AddedBreaks">The slots of the line feeds that were put in rather than in place of a space.</param>
public readonly record struct WrapResult(UnicodeText Text, bool Fits, IReadOnlyList<int> AddedBreaks)
{
    /// <summary>The slots of every line feed that wrapping made, put in or in place of a space.</summary>
    public IReadOnlyList<int> WrapBreaks { get; init; } = [];
}
