using Quorrel.Toolkit.Text.Layout;
using Quorrel.Toolkit.Text.RightToLeft;

namespace Quorrel.Toolkit.Text.Editing;

/// <summary>
/// Ties the indices of a text without markup to places in its layout, across wrapped lines and right-to-left runs.
/// </summary>
public sealed class CaretMap
{
    private readonly TextFrame frame;
    private readonly List<Cell> cells = [];

    public CaretMap(TextFrame frame)
    {
        this.frame = frame;
        string[]? typedLines = frame.Layout.Settings.RightToLeft ? frame.Layout.WrappedText.Split('\n') : null;
        int lineStart = 0;
        for (int line = 0; line < frame.Layout.Lines.Length; line++)
        {
            var slots = frame.Layout.Lines[line];
            string? typed = typedLines?[line];
            lineStart = typed is null ? slots.StartSlot : lineStart;
            int lineEnd = typed is null ? slots.EndSlot : lineStart + typed.Length;
            AddLine(line, lineStart, lineEnd, typed);
            lineStart = lineEnd + 1;
        }
    }

    /// <summary>The box of the caret before an index, without width.</summary>
    public Rect CaretAt(int index)
    {
        var cell = cells.FindLast(candidate => candidate.Index <= index);
        return frame.BoxOf(cell.Line, cell.Leading, 0);
    }

    /// <summary>The index whose caret is closest to a point.</summary>
    public int IndexNear(Vector2 point)
    {
        int line = frame.NearestLine(point.Y);
        float x = point.X - frame.OriginOf(line).X;
        return cells.Where(cell => cell.Line == line).MinBy(cell => MathF.Abs(cell.Leading - x)).Index;
    }

    /// <summary>The boxes of the characters from one index up to another.</summary>
    public IEnumerable<Rect> BoxesOf(int start, int end) => cells
        .Where(cell => cell.Index >= start && cell.Index < end && cell.Width > 0)
        .Select(cell => frame.BoxOf(cell.Line, cell.Left, cell.Width));

    private void AddLine(int line, int lineStart, int lineEnd, string? typed)
    {
        var slots = frame.Layout.Lines[line];
        var origins = typed is null ? null : OriginsBySlot(typed, slots.ReadsRightToLeft ? 1 : 0);
        var own = new List<Cell>();
        foreach (var character in frame.Layout.Characters[slots.Characters])
        {
            int slot = character.Slot - slots.StartSlot;
            var origin = origins?[slot] ?? new VisualCharacter(character.Code, slot, IsReversed: false);
            var (left, right) = (character.X, character.X + character.Advance);
            if (character.Advance > 0)
            {
                int index = IndexOf(lineStart + origin.Offset);
                own.Add(origin.IsReversed ? new Cell(index, line, right, left) : new Cell(index, line, left, right));
            }
        }

        own.Sort((first, second) => first.Index.CompareTo(second.Index));
        float end = own.Count > 0 ? own[^1].Trailing : 0;
        cells.AddRange(own);
        cells.Add(new Cell(IndexOf(lineEnd), line, end, end));
    }

    private static List<VisualCharacter> OriginsBySlot(string typed, int level) =>
    [
        .. RightToLeftConverter.Arrange(typed, DigitStyle.ByContext, dropVowelMarks: false, level)
            .SelectMany(character => Enumerable.Repeat(character, character.Code > char.MaxValue ? 2 : 1)),
    ];

    private int IndexOf(int wrappedSlot) => wrappedSlot - frame.Layout.AddedBreaks.Count(slot => slot < wrappedSlot);

    /// <summary>A character, or a line's end, with the edges at which it starts and ends in reading order.</summary>
    private readonly record struct Cell(int Index, int Line, float Leading, float Trailing)
    {
        public float Left => MathF.Min(Leading, Trailing);

        public float Width => MathF.Abs(Trailing - Leading);
    }
}
