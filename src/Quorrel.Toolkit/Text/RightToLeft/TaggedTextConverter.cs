using System.Text;
using Quorrel.Emoji;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>
/// Converts a text with inline tags for right-to-left display. The letters of a line are ordered together, tags
/// left out, and each tag is written again around the letters that it covers, wherever they have gone.
/// </summary>
internal static class TaggedTextConverter
{
    /// <param name="text">The lines in the order in which they were typed.</param>
    /// <param name="readsMarkup">Whether tags are tags, or text to be converted like any other.</param>
    /// <param name="wrapBreaks">
    /// The line feeds that wrapping made. The lines on either side of one belong to one paragraph, which reads in one
    /// direction: that of its first letter.
    /// </param>
    /// <returns>The display form, and for each line whether it reads right to left.</returns>
    public static (string Text, bool[] RightToLeft) Convert(
        string text,
        bool readsMarkup,
        IReadOnlyCollection<int> wrapBreaks)
    {
        List<TaggedLine> lines = Split(text, readsMarkup);
        int[] levels = ParagraphLevels(lines, wrapBreaks);
        var output = new StringBuilder(text.Length);
        for (int line = 0; line < lines.Count; line++)
        {
            output.Append(line > 0 ? "\n" : "");
            Write(lines[line], levels[line], output);
        }

        return (output.ToString(), Array.ConvertAll(levels, level => level % 2 == 1));
    }

    private static List<TaggedLine> Split(string text, bool readsMarkup)
    {
        var source = new UnicodeText(text, supportEmoji: false);
        var lines = new List<TaggedLine>();
        var plain = new StringBuilder();
        var tagsAt = new List<OpenTags>();
        var (tags, lineTags, lineStart) = (OpenTags.None, OpenTags.None, 0);
        for (int position = 0; position <= text.Length;)
        {
            if (position == text.Length || text[position] == '\n')
            {
                lines.Add(new TaggedLine(lineStart, plain.ToString(), [.. tagsAt], lineTags, tags));
                (lineTags, lineStart) = (tags, ++position);
                plain.Clear();
                tagsAt.Clear();
            }
            else if (readsMarkup && Markup.TryParse(source, position, out var tag, out int length))
            {
                tags = tags.After(tag, text.Substring(position, length));
                position += length;
            }
            else
            {
                plain.Append(text[position++]);
                tagsAt.Add(tags);
            }
        }

        return lines;
    }

    private static int[] ParagraphLevels(List<TaggedLine> lines, IReadOnlyCollection<int> wrapBreaks)
    {
        int[] levels = new int[lines.Count];
        for (int first = 0, end; first < lines.Count; first = end)
        {
            end = first + 1;
            while (end < lines.Count && wrapBreaks.Contains(lines[end].Start - 1))
            {
                end++;
            }

            string paragraph = string.Concat(lines[first..end].Select(line => line.Plain));
            Array.Fill(levels, BidiParagraph.LevelOfFirstLetter(paragraph) ?? 0, first, end - first);
        }

        return levels;
    }

    private static void Write(TaggedLine line, int level, StringBuilder output)
    {
        var written = line.TagsBefore;
        var characters = RightToLeftConverter.Arrange(line.Plain, DigitStyle.ByContext, dropVowelMarks: false, level);
        foreach (var character in characters)
        {
            var wanted = line.TagsAt[character.Offset];
            written.WriteChangeTo(wanted, output);
            written = wanted;
            output.Append(new Rune(character.Code));
        }

        written.WriteChangeTo(line.TagsAfter, output);
    }

    /// <summary>A line without its tags, and the tags in force at each of its UTF-16 units.</summary>
    /// <param name="Start">Where the line starts in the text.</param>
    private sealed record TaggedLine(
        int Start,
        string Plain,
        OpenTags[] TagsAt,
        OpenTags TagsBefore,
        OpenTags TagsAfter);
}
