using System.Text;
using Quorrel.Toolkit.Text.RightToLeft;

namespace Quorrel.Emoji;

/// <summary>
/// The text that labels work on: a string and, with emoji support, one slot per UTF-16 unit holding the code point
/// that starts there. Indices are always those of the string; a slot where no character starts holds 0.
/// </summary>
public sealed class UnicodeText
{
    public UnicodeText(string? str, bool supportEmoji) => Parse(str, supportEmoji);

    public UnicodeText(UnicodeText other)
    {
        text = other.text;
        codes = other.codes?.ToArray();
    }

    private UnicodeText(int[] slots)
    {
        text = ToText(slots, supportEmoji: true);
        codes = slots;
    }

    public string text { get; private set; } = "";

    /// <summary>The slots, or null without emoji support, when the string's own units are the characters.</summary>
    public int[]? codes { get; private set; }

    public int Length => codes?.Length ?? text.Length;

    public int this[int index] => codes is null ? text[index] : codes[index];

    /// <summary>Rebuilds a string from slots; a code that is no character is reported and left out.</summary>
    public static string ToText(IEnumerable<int>? codes, bool supportEmoji)
    {
        var output = new StringBuilder();
        Span<char> units = stackalloc char[2];
        foreach (int code in codes ?? [])
        {
            if (!supportEmoji)
            {
                output.Append((char)code);
            }
            else if (!Rune.TryCreate(code, out var rune))
            {
                Log.Exception(new ArgumentOutOfRangeException(nameof(codes), $"0x{code:X} is no Unicode character."));
            }
            else if (code != 0)
            {
                output.Append(units[..rune.EncodeToUtf16(units)]);
            }
        }

        return output.ToString();
    }

    public void Parse(string? str, bool supportEmoji)
    {
        text = str ?? "";
        codes = supportEmoji ? new int[text.Length] : null;
        for (int i = 0; i < codes?.Length; i++)
        {
            codes[i] = DecodeAt(i);
        }
    }

    /// <summary>The code point that starts at an index, with or without emoji support; 0 where none does.</summary>
    public int CodePointAt(int index) => codes is null ? DecodeAt(index) : codes[index];

    public UnicodeText Substring(int start, int length)
    {
        if (codes is null)
        {
            return new UnicodeText(text.Substring(start, length), supportEmoji: false);
        }

        return length < codes.Length ? new UnicodeText(codes[start..(start + length)]) : new UnicodeText(this);
    }

    public UnicodeText Remove(int start, int count) => codes is null
        ? new UnicodeText(text.Remove(start, count), supportEmoji: false)
        : new UnicodeText([.. codes.AsSpan(0, start), .. codes.AsSpan(start + count)]);

    public int IndexOf(int c, int startIndex)
    {
        for (int i = startIndex; i < Length; i++)
        {
            if (this[i] == c)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Converts the text for right-to-left display, a line at a time, and keeps each markup tag around its own
    /// letters. The converted text has no emoji slots.
    /// </summary>
    public void ToArabic() => ToArabic(readsMarkup: true, wrapBreaks: []);

    /// <inheritdoc cref="ToArabic()"/>
    /// <param name="readsMarkup">Whether tags are tags, or text like any other.</param>
    /// <param name="wrapBreaks">The line feeds that wrapping made, which end a line but not its paragraph.</param>
    /// <returns>For each line, whether it reads right to left.</returns>
    internal bool[] ToArabic(bool readsMarkup, IReadOnlyCollection<int> wrapBreaks)
    {
        (string converted, bool[] directions) = TaggedTextConverter.Convert(text, readsMarkup, wrapBreaks);
        Parse(converted, supportEmoji: false);
        return directions;
    }

    public override string ToString() => text;

    private int DecodeAt(int index) => Rune.TryGetRuneAt(text, index, out var rune) ? rune.Value : 0;
}
