using System.Globalization;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text.Editing;

/// <summary>The stretch of an edited text that its field has room for; it moves only to follow the caret.</summary>
public sealed class TextWindow
{
    private readonly TextLayout probe = new();

    public int Start { get; private set; }

    public int End { get; private set; }

    public void Follow(TextEditor editor, int caret, TextSettings settings)
    {
        string text = editor.Text;
        int[] boundaries = [.. StringInfo.ParseCombiningCharacters(text), text.Length];
        bool Fits(int start, int end) => start >= end || HasRoom(text[start..end], settings, editor.Multiline);

        int earliestForCaret = boundaries[CountWhile(boundaries, start => !Fits(start, caret))];
        int earliestForEnd = boundaries[CountWhile(boundaries, start => !Fits(start, text.Length))];
        int kept = boundaries.Last(boundary => boundary <= Math.Min(Start, Math.Min(caret, earliestForEnd)));
        Start = Math.Max(kept, earliestForCaret);
        End = boundaries[CountWhile(boundaries, end => Fits(Start, end)) - 1];
    }

    // A binary search: the condition holds for a first part of the boundaries, and for none after it.
    private static int CountWhile(int[] boundaries, Predicate<int> holds)
    {
        var (low, high) = (0, boundaries.Length);
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = holds(boundaries[middle]) ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private bool HasRoom(string part, TextSettings settings, bool multiline)
    {
        probe.Arrange(part, settings with { Height = TextSettings.Unbounded, MaxLines = 0 });
        return probe.Lines.Length <= (multiline ? settings.LineLimit : 1);
    }
}
