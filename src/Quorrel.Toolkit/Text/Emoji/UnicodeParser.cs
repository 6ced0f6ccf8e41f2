using System.Collections.Frozen;
using System.Globalization;
using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Emoji;

/// <summary>
/// The emoji table and its sequence matcher. An emoji is a sprite of the emoji atlas, named by its key: its code
/// points in lower-case hexadecimal, joined by "-", without joiners and variation selectors.
/// </summary>
public static class UnicodeParser
{
    private const string mTag_Base = "1f3f4";
    private const int mZWJ = 0x200D;
    private const int cMaxTagCount = 6;

    private const string EmojiSequence = "E";
    private const float EmojiScale = 1.5f;
    private const int MaxKeyDigits = 8;

    /// <summary>Twice the longest sequence there is. Without a limit, a wall of emoji takes quadratic time.</summary>
    private const int MaxSequenceSlots = 32;

    /// <summary>The bases of keycaps, which must stay the digits and signs that they are.</summary>
    private static readonly FrozenSet<string> filters =
        ["002a", "0023", "0030", "0031", "0032", "0033", "0034", "0035", "0036", "0037", "0038", "0039"];

    private static readonly FrozenSet<int> zwjSeqChar = [0x2640, 0x2642];

    private static readonly FrozenSet<int> zwjGROSeqChar =
    [
        0x2695, 0x2698, 0x2708, 0x1f33e, 0x1f373, 0x1f393, 0x1f3a4, 0x1f3a8, 0x1f3eb, 0x1f3ed,
        0x1f4bb, 0x1f4bc, 0x1f527, 0x1f52c, 0x1f680, 0x1f692, 0x1f9b0, 0x1f9b1, 0x1f9b2, 0x1f9b3,
    ];

    private static readonly FrozenSet<int> zwjFamilySeqChar = [0x1f466, 0x1f467, 0x1f468, 0x1f469];

    private static readonly FrozenSet<int> formattingTagChars =
        [0xe0001, 0xe0020, .. Enumerable.Range(0xe0060, 32).Except([0xe006d, 0xe007d])];

    private static readonly TailFinder[] TailFinders =
        [GetZWJGenderedSqeuence, GetZWJGenderedRoleWithObjectSqeuence, GetZWJFamilySqeuence];

    /// <summary>Looks for one kind of ending of an emoji sequence, and says where it ends.</summary>
    private delegate string? TailFinder(UnicodeText text, int start, int count, out int e);

    /// <summary>Counts the tables made so far, so that a label can tell that its emoji are out of date.</summary>
    internal static int Revision => Runtime.Local<Table>().Revision;

    private static Dictionary<string, Symbol> symbols => Runtime.Local<Table>().Symbols;

    /// <summary>Replaces the table with the sprites of an atlas.</summary>
    public static void Initiate(Atlas atlas)
    {
        Runtime.Local<Table>().Revision++;
        symbols.Clear();
        for (int index = 0; index < atlas.Sprites.Length; index++)
        {
            // One damaged sprite costs its own emoji, not the whole table.
            try
            {
                Take(atlas, atlas.Sprites[index]);
            }
            catch (Exception exception)
            {
                Log.Error($"Sprite {index} of the emoji atlas {atlas.Name} was left out: {exception.Message}");
            }
        }
    }

    private static void Take(Atlas atlas, AtlasSprite sprite)
    {
        if (filters.Contains(sprite.Name))
        {
            return;
        }

        // A sprite that the atlas cannot measure stays in the table, at no size.
        var symbol = new Symbol { SpriteName = sprite.Name, Sequence = EmojiSequence, scale = EmojiScale };
        symbol.Validate(atlas);
        symbols[sprite.Name] = symbol;
    }

    /// <summary>The picture of a single code point, if the atlas has one.</summary>
    public static Symbol? GetSymbol(int code)
    {
        Span<char> key = stackalloc char[MaxKeyDigits];
        code.TryFormat(key, out int digits, "x", CultureInfo.InvariantCulture);
        symbols.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key[..digits], out var symbol);
        return symbol;
    }

    /// <summary>The picture of the sequence of several code points that starts at a slot, if there is one.</summary>
    /// <param name="text">A text with emoji slots.</param>
    /// <param name="begin">The slot of the sequence's first emoji.</param>
    /// <param name="length">How many slots may be read.</param>
    /// <param name="end">Receives the last slot of a match, and is left alone when there is none.</param>
    public static Symbol? GetSymbolSqeuence(UnicodeText text, int begin, int length, ref int end)
    {
        string key = Key(text[begin]);
        int limit = begin + Math.Min(length, MaxSequenceSlots);
        for (int slot = begin + 1; slot < limit && !IsOrdinary(text[slot]); slot++)
        {
            if (text[slot] != mZWJ && GetSymbol(text[slot]) is not null)
            {
                key += Tail(text[slot]);
                if (symbols.ContainsKey(key))
                {
                    return LongestFrom(key, text, slot, limit - slot, out end);
                }
            }
            else if (key == mTag_Base && GetTagSqeuence(text, slot, limit - slot, out int lastTag) is { } tags)
            {
                key += tags;
                slot = lastTag;
                if (symbols.TryGetValue(key, out var flag))
                {
                    end = lastTag;
                    return flag;
                }
            }
        }

        return null;
    }

    public static bool IsFormattingTagChars(int code) => formattingTagChars.Contains(code);

    /// <summary>The key tail of the first gender sign in a range; <paramref name="e"/> is its slot, or 0.</summary>
    public static string? GetZWJGenderedSqeuence(UnicodeText text, int start, int count, out int e)
    {
        e = Math.Max(0, Find(zwjSeqChar, text, start, count));
        return e > start ? Tail(text[e]) : null;
    }

    /// <summary>The key tail of the first role object in a range; <paramref name="e"/> is its slot, or 0.</summary>
    public static string? GetZWJGenderedRoleWithObjectSqeuence(UnicodeText text, int start, int count, out int e)
    {
        e = Math.Max(0, Find(zwjGROSeqChar, text, start, count));
        return e > start ? Tail(text[e]) : null;
    }

    /// <summary>The key tail of the next family member, who counts only when a joiner stands right before.</summary>
    public static string? GetZWJFamilySqeuence(UnicodeText text, int start, int count, out int e)
    {
        int member = Find(zwjFamilySeqChar, text, start + 1, count - 1);
        e = member > 0 && text[member - 1] == mZWJ ? member : 0;
        return e > 0 ? Tail(text[e]) : null;
    }

    /// <summary>The key tail of up to six tag characters; <paramref name="e"/> is the last one's slot, or 0.</summary>
    public static string? GetTagSqeuence(UnicodeText text, int start, int count, out int e)
    {
        e = 0;
        string? tail = null;
        int found = 0;
        for (int slot = start; slot < start + count && found < cMaxTagCount && !IsOrdinary(text[slot]); slot++)
        {
            if (IsFormattingTagChars(text[slot]))
            {
                e = slot;
                tail += Tail(text[slot]);
                found++;
            }
        }

        return tail;
    }

    private static Symbol LongestFrom(string key, UnicodeText text, int slot, int count, out int end)
    {
        foreach (var findTail in TailFinders)
        {
            if (findTail(text, slot, count, out end) is var tail && end > 0 && symbols.ContainsKey(key + tail))
            {
                return symbols[key + tail];
            }
        }

        end = slot;
        return symbols[key];
    }

    private static int Find(FrozenSet<int> wanted, UnicodeText text, int start, int count)
    {
        for (int slot = start; slot < start + count; slot++)
        {
            if (wanted.Contains(text[slot]))
            {
                return slot;
            }

            if (IsOrdinary(text[slot]))
            {
                break;
            }
        }

        return -1;
    }

    // A match hides every slot that it covers, so no search may pass over a character that is part of the message.
    private static bool IsOrdinary(int code) =>
        code is not (0 or mZWJ or (>= 0xFE00 and <= 0xFE0F)) && !IsFormattingTagChars(code) && GetSymbol(code) is null;

    private static string Key(int code) => code.ToString("x", CultureInfo.InvariantCulture);

    private static string Tail(int code) => "-" + Key(code);

    /// <summary>The emoji of the running engine, by key.</summary>
    private sealed class Table
    {
        public Dictionary<string, Symbol> Symbols { get; } = new(StringComparer.Ordinal);

        public int Revision { get; set; }
    }
}
