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
        var written = OpenTags.None;
        for (int line = 0; line < lines.Count; line++)
        {
            output.Append(line > 0 ? "\n" : "");
            written = Write(lines[line], levels[line], written, output);
        }

        written.WriteChangeTo(OpenTags.None, output);
        return (output.ToString(), Array.ConvertAll(levels, level => level % 2 == 1));
    }

    private static List<TaggedLine> Split(string text, bool readsMarkup)
    {
        var source = new UnicodeText(text, supportEmoji: false);
        var lines = new List<TaggedLine>();
        var plain = new StringBuilder();
        var tagsAt = new List<OpenTags>();
        var tags = new TagReader();
        int lineStart = 0;
        for (int position = 0; position <= text.Length;)
        {
            if (position == text.Length || text[position] == '\n')
            {
                lines.Add(new TaggedLine(lineStart, plain.ToString(), [.. tagsAt]));
                lineStart = ++position;
                plain.Clear();
                tagsAt.Clear();
            }
            else if (readsMarkup && Markup.TryParse(source, position, out var tag, out int length))
            {
                tags.Read(tag, text.Substring(position, length));
                position += length;
            }
            else
            {
                plain.Append(text[position++]);
                tagsAt.Add(tags.Current);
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

    private static OpenTags Write(TaggedLine line, int level, OpenTags written, StringBuilder output)
    {
        var characters = RightToLeftConverter.Arrange(line.Plain, DigitStyle.ByContext, dropVowelMarks: false, level);
        foreach (var character in characters)
        {
            var wanted = line.TagsAt[character.Offset];
            written.WriteChangeTo(wanted, output);
            written = wanted;
            output.Append(new Rune(character.Code));
        }

        return written;
    }

    /// <summary>A line without its tags, and how the tags dress each of its UTF-16 units.</summary>
    /// <param name="Start">Where the line starts in the text.</param>
    private sealed record TaggedLine(int Start, string Plain, OpenTags[] TagsAt);

    /// <summary>Follows the tags of a text in the order in which they were typed.</summary>
    private sealed class TagReader
    {
        private readonly MarkupState state = new();

        /// <summary>The colour tags as they were written, innermost on top.</summary>
        private readonly Stack<string> colors = [];

        private OpenTags? current = OpenTags.None;

        public OpenTags Current => current ??= new OpenTags(
            state.Styles,
            colors.TryPeek(out string? color) ? color : null,
            state.Url is { } url ? $"[url={url}]" : null);

        public void Read(MarkupTag tag, string written)
        {
            state.Apply(tag);
            current = null;
            if (tag.Kind == MarkupTagKind.OpenColor)
            {
                colors.Push(written);
            }
            else if (tag.Kind == MarkupTagKind.CloseColor)
            {
                colors.TryPop(out _);
            }
            else if (tag.Kind == MarkupTagKind.CloseAll)
            {
                colors.Clear();
            }
        }
    }
}
