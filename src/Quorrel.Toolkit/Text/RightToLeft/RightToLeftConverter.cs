using System.Text;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>
/// Turns a text into what a printer that only goes left to right must draw: letters joined, brackets mirrored and
/// each line in visual order. A line takes its direction from its first letter.
/// </summary>
public static class RightToLeftConverter
{
    /// <summary>Whether a text has any letter that is written from right to left.</summary>
    public static bool IsNeededFor(string text) =>
        text.EnumerateRunes().Any(rune => CharacterTables.ClassOf(rune.Value) is BidiClass.R or BidiClass.AL);

    /// <summary>The display form of a text.</summary>
    /// <param name="text">The text in logical order.</param>
    /// <param name="digits">The digits to write numbers in.</param>
    /// <param name="dropVowelMarks">Leaves out the marks for short vowels, which small print is better without.</param>
    public static string Convert(string text, DigitStyle digits, bool dropVowelMarks)
    {
        var output = new StringBuilder(text.Length);
        foreach (string line in text.Split('\n'))
        {
            foreach (var character in Arrange(line, digits, dropVowelMarks, level: null))
            {
                output.Append(new Rune(character.Code));
            }

            output.Append('\n');
        }

        return output.ToString(0, output.Length - 1);
    }

    /// <summary>The characters of one line from left to right, each with the place in the line it came from.</summary>
    /// <param name="level">1 for a line of a paragraph that reads right to left, 0 for one that does not, or null
    /// for a line that is a paragraph of its own.</param>
    internal static List<VisualCharacter> Arrange(string line, DigitStyle digits, bool dropVowelMarks, int? level)
    {
        var (codes, offsets) = Decode(line);
        var paragraph = new BidiParagraph(codes, level);
        Digits.Restyle(codes, digits);
        int[] shapes = ArabicShaper.Shape(codes);

        var arranged = new List<VisualCharacter>(codes.Length);
        foreach (int index in MarksAfterTheirBases(paragraph, shapes))
        {
            int shape = shapes[index];
            if (shape != ArabicShaper.Merged && !(dropVowelMarks && ArabicShaper.IsVowelMark(shape)))
            {
                bool reversed = paragraph.Levels[index] % 2 == 1;
                arranged.Add(new(reversed ? CharacterTables.MirrorOf(shape) : shape, offsets[index], reversed));
            }
        }

        return arranged;
    }

    private static (int[] Codes, int[] Offsets) Decode(string line)
    {
        var codes = new List<int>(line.Length);
        var offsets = new List<int>(line.Length);
        int offset = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            codes.Add(rune.Value);
            offsets.Add(offset);
            offset += rune.Utf16SequenceLength;
        }

        return ([.. codes], [.. offsets]);
    }

    // Reversing a run puts marks before their letters, but the printer sets a mark on what it has just drawn.
    private static int[] MarksAfterTheirBases(BidiParagraph paragraph, int[] shapes)
    {
        int[] order = paragraph.VisualOrder();
        for (int start = 0; start < order.Length; start++)
        {
            int end = start;
            while (end + 1 < order.Length && order[end + 1] == order[end] - 1 && RidesOnPrevious(shapes[order[end]]))
            {
                end++;
            }

            Array.Reverse(order, start, end - start + 1);
            start = end;
        }

        return order;
    }

    private static bool RidesOnPrevious(int shape) =>
        shape == ArabicShaper.Merged || CharacterTables.ClassOf(shape) == BidiClass.NSM;
}
