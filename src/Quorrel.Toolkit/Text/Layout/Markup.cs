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

    private const string LinkPrefix = "url=";
    private const int MaxTagLength = 2048;

    /// <summary>Moves <paramref name="position"/> past the tag that starts there, if one does.</summary>
    public static bool TrySkip(UnicodeText text, ref int position) => TryRead(text, ref position, null);

    /// <summary>Like <see cref="TrySkip"/>, and applies the tag to <paramref name="state"/>.</summary>
    public static bool TryRead(UnicodeText text, ref int position, MarkupState? state)
    {
        if (text[position] != '[' || position >= text.text.Length)
        {
            return false;
        }

        var rest = text.text.AsSpan(position + 1);
        int length = rest[..Math.Min(rest.Length, MaxTagLength)].IndexOfAny('[', ']', '\n');
        if (length < 0 || rest[length] != ']' || !TryApply(rest[..length], state))
        {
            return false;
        }

        position += length + 2;
        return true;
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

    private static bool TryApply(ReadOnlySpan<char> tag, MarkupState? state)
    {
        if (StyleOf(tag) is { } opened)
        {
            state?.Styles |= opened;
        }
        else if (tag is ['/', .. var name] && StyleOf(name) is { } closed)
        {
            state?.Styles &= ~closed;
        }
        else if (ColorOf(tag) is { } color)
        {
            state?.OpenColor(color);
        }
        else if (tag is "-")
        {
            state?.CloseColor();
        }
        else if (tag.StartsWith(LinkPrefix, StringComparison.Ordinal))
        {
            state?.Url = tag[LinkPrefix.Length..].ToString();
        }
        else if (tag is "/url")
        {
            state?.Url = null;
        }
        else if (tag is "/")
        {
            state?.Clear();
        }
        else
        {
            return false;
        }

        return true;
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
