using System.Text;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>
/// How the tags before a letter dress it, kept as the tags were written, so that they can be written again around
/// letters that have moved.
/// </summary>
/// <param name="Color">The innermost colour tag, the only one that shows.</param>
/// <param name="Link">The link tag.</param>
internal sealed record OpenTags(TextStyles Styles, string? Color, string? Link)
{
    private static readonly TextStyles[] EachStyle =
        [TextStyles.Bold, TextStyles.Italic, TextStyles.Underline, TextStyles.Strike];

    public static OpenTags None { get; } = new(TextStyles.None, null, null);

    /// <summary>Writes the tags that lead from these to others: what changes closes, inner first, and opens.</summary>
    /// <remarks>Only tags written here come before, so at most one colour is open.</remarks>
    public void WriteChangeTo(OpenTags next, StringBuilder output)
    {
        if (this == next)
        {
            return;
        }

        bool linkChanges = Link != next.Link;
        bool colorChanges = Color != next.Color;
        output.Append(linkChanges && Link is not null ? Markup.CloseLink : "");
        WriteStyles(Styles & ~next.Styles, closes: true, output);
        output.Append(colorChanges && Color is not null ? Markup.CloseColor : "");
        output.Append(colorChanges ? next.Color : "");
        WriteStyles(next.Styles & ~Styles, closes: false, output);
        output.Append(linkChanges ? next.Link : "");
    }

    private static void WriteStyles(TextStyles which, bool closes, StringBuilder output)
    {
        foreach (var style in EachStyle)
        {
            output.Append((which & style) != 0 ? Markup.TagOf(style, closes) : "");
        }
    }
}
