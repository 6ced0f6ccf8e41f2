using System.Text;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>
/// The tags in force at one place of a text, kept as they were written, so that they can be written again around
/// letters that have moved. An instance never changes.
/// </summary>
internal sealed class OpenTags
{
    private static readonly TextStyles[] EachStyle =
        [TextStyles.Bold, TextStyles.Italic, TextStyles.Underline, TextStyles.Strike];

    private readonly TextStyles styles;

    /// <summary>The colour tags, innermost last.</summary>
    private readonly string[] colors;

    private readonly string? link;

    private OpenTags(TextStyles styles, string[] colors, string? link) =>
        (this.styles, this.colors, this.link) = (styles, colors, link);

    public static OpenTags None { get; } = new(TextStyles.None, [], null);

    /// <summary>The tags in force after one more.</summary>
    /// <param name="tag">What the tag does.</param>
    /// <param name="written">The tag as it stands in the text.</param>
    public OpenTags After(MarkupTag tag, string written) => tag.Kind switch
    {
        MarkupTagKind.OpenStyle => new(styles | tag.Style, colors, link),
        MarkupTagKind.CloseStyle => new(styles & ~tag.Style, colors, link),
        MarkupTagKind.OpenColor => new(styles, [.. colors, written], link),
        MarkupTagKind.CloseColor => colors.Length == 0 ? this : new(styles, colors[..^1], link),
        MarkupTagKind.OpenLink => new(styles, colors, written),
        MarkupTagKind.CloseLink => new(styles, colors, null),
        _ => None,
    };

    /// <summary>Writes the fewest tags that lead from these to others: the inner ones close first.</summary>
    public void WriteChangeTo(OpenTags next, StringBuilder output)
    {
        if (ReferenceEquals(this, next))
        {
            return;
        }

        int kept = 0;
        while (kept < Math.Min(colors.Length, next.colors.Length) && colors[kept] == next.colors[kept])
        {
            kept++;
        }

        bool linkChanges = link != next.link;
        output.Append(linkChanges && link is not null ? Markup.CloseLink : "");
        WriteStyles(styles & ~next.styles, closes: true, output);
        output.Insert(output.Length, Markup.CloseColor, colors.Length - kept);
        output.AppendJoin("", next.colors.Skip(kept));
        WriteStyles(next.styles & ~styles, closes: false, output);
        output.Append(linkChanges ? next.link : "");
    }

    private static void WriteStyles(TextStyles which, bool closes, StringBuilder output)
    {
        foreach (var style in EachStyle)
        {
            output.Append((which & style) != 0 ? Markup.TagOf(style, closes) : "");
        }
    }
}
