using System.Globalization;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>What layout must know about characters: which are seen, which cling, and where a line may end.</summary>
internal static class Characters
{
    private const int ZeroWidthSpace = 0x200B;
    private const string NeverFirst = "!%),.:;?]}’”…、。々〉》」』】〕ぁぃぅぇぉっゃゅょァィゥェォッャュョ・ー！％），．：；？］｝～ๆฯ";
    private const string NeverLast = "([{‘“〈《「『【〔（［｛";

    /// <summary>Controls, placeholders, joiners, direction marks, variation selectors and tag characters.</summary>
    public static bool IsInvisible(int code) =>
        code is < ' ' or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE01EF)
        || CharUnicodeInfo.GetUnicodeCategory(code) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    /// <summary>Whether a character is set above or below the one before it, taking no room of its own.</summary>
    public static bool IsMark(int code) =>
        CharUnicodeInfo.GetUnicodeCategory(code) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    public static bool IsThai(int code) => code is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Whether two neighbours must stay together even in a word that has to be split.</summary>
    public static bool Cling(int before, int after) =>
        IsMark(after) || IsThaiLeadingVowel(before) || IsThaiFollowingVowel(after);

    /// <summary>Whether a line may end between two neighbours that have no space between them.</summary>
    public static bool MayBreakBetween(int before, int after)
    {
        if (Cling(before, after) || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before))
        {
            return false;
        }

        // Thai has no spaces between words. Short of a dictionary, these vowels tell where a syllable begins or ends.
        return StandsAlone(before) || StandsAlone(after)
            || IsThaiLeadingVowel(after) || before is 0x0E30 or 0x0E33
            || (before == '-' && after <= char.MaxValue && char.IsLetter((char)after));
    }

    public static bool InvitesBreak(int code) => code == ZeroWidthSpace;

    // Ideographs, kana, full-width forms and pictographs.
    private static bool StandsAlone(int code) => code is (>= 0x2600 and <= 0x27BF) or (>= 0x2E80 and <= 0x9FFF)
        or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x1F000 and <= 0x3FFFF);

    private static bool IsThaiLeadingVowel(int code) => code is >= 0x0E40 and <= 0x0E44;

    private static bool IsThaiFollowingVowel(int code) => code is 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45;

    private static bool IsAmong(string characters, int code) =>
        code <= char.MaxValue && characters.Contains((char)code);
}
