using System.Globalization;
using Quorrel.Emoji;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>
/// Recognises the inline tags of a text: [rrggbb] or [rrggbbaa] up to [-]; [b], [i], [u] and [s] up to [/b] and its
/// like; [url=address] up to [/url]; and [/], which closes everything. Any other bracket is ordinary text.
/// </summary>
public static class Markup
{
    /// <summary>The tag that ends whatever a stranger's text has left open.</summary>
    public const string CloseAll = "[/]";

    internal const string CloseColor = "[-]";
    internal const string CloseLink = "[/url]";

    private const string LinkPrefix = "url=";
    private const int MaxTagLength = 2048;

    /// <summary>Moves <paramref name="position"/> past the tag that starts there, if one does.</summary>
    public static bool TrySkip(UnicodeText text, ref int position) => TryRead(text, ref position, null);

    /// <summary>Like <see cref="TrySkip"/>, and applies the tag to <paramref name="state"/>.</summary>
    public static bool TryRead(UnicodeText text, ref int position, MarkupState? state)
    {
        if (!TryParse(text, position, out var tag, out int length))
        {
            return false;
        }

        state?.Apply(tag);
        position += length;
        return true;
    }

    /// <summary>The tag that starts at a position, if one does, and how many units it takes.</summary>
    internal static bool TryParse(UnicodeText text, int position, out MarkupTag tag, out int length)
    {
        (tag, length) = (default, 0);
        if (text[position] != '[' || position >= text.text.Length)
        {
            return false;
        }

        var rest = text.text.AsSpan(position + 1);
        int inside = rest[..Math.Min(rest.Length, MaxTagLength)].IndexOfAny('[', ']', '\n');
        if (inside < 0 || rest[inside] != ']' || TagOf(rest[..inside]) is not { } known)
        {
            return false;
        }

        (tag, length) = (known, inside + 2);
        return true;
    }

    /// <summary>The tag that opens or closes a single style.</summary>
    internal static string TagOf(TextStyles style, bool closes)
    {
        string name = style switch
        {
            TextStyles.Bold => "b",
            TextStyles.Italic => "i",
            TextStyles.Underline => "u",
            TextStyles.Strike => "s",
            _ => throw new ArgumentOutOfRangeException(nameof(style), style, "Not a single style."),
        };
        return closes ? $"[/{name}]" : $"[{name}]";
    }

    /// <summary>The text without its tags.</summary>
    public static UnicodeText Strip(UnicodeText text)
    {
        var output = new UnicodeTextBuilder();
        for (int position = 0; position < text.Length;)
        {
            if (!TrySkip(text, ref position))
            {
                output.Append(text[position++]);
            }
        }

        return output.ToUnicodeText(text.codes is not null);
    }

    private static MarkupTag? TagOf(ReadOnlySpan<char> tag)
    {
        if (StyleOf(tag) is { } opened)
        {
            return new MarkupTag(MarkupTagKind.OpenStyle) { Style = opened };
        }

        if (tag is ['/', .. var name] && StyleOf(name) is { } closed)
        {
            return new MarkupTag(MarkupTagKind.CloseStyle) { Style = closed };
        }

        if (ColorOf(tag) is { } color)
        {
            return new MarkupTag(MarkupTagKind.OpenColor) { Color = color };
        }

        if (tag.StartsWith(LinkPrefix, StringComparison.Ordinal))
        {
            return new MarkupTag(MarkupTagKind.OpenLink) { Url = tag[LinkPrefix.Length..].ToString() };
        }

        return tag switch
        {
            "-" => new MarkupTag(MarkupTagKind.CloseColor),
            "/url" => new MarkupTag(MarkupTagKind.CloseLink),
            "/" => new MarkupTag(MarkupTagKind.CloseAll),
            _ => null,
        };
    }

    private static TextStyles? StyleOf(ReadOnlySpan<char> name) => name switch
    {
        "b" => TextStyles.Bold,
        "i" => TextStyles.Italic,
        "u" => TextStyles.Underline,
        "s" => TextStyles.Strike,
        _ => null,
    };

    private static Color? ColorOf(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return null;
        }

        uint rgba = digits.Length == 6 ? (value << 8) | byte.MaxValue : value;
        return new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }
}
