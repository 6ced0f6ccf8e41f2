namespace Quorrel.Scripting.Patterns;

/// <summary>The classes that a pattern names with a letter after '%', over bytes as the C locale sorts them.</summary>
internal static class CharacterClass
{
    /// <summary>
    /// Whether the byte is in the class; an upper-case letter names the complement, and any other character after
    /// '%' stands for itself.
    /// </summary>
    public static bool Matches(byte c, byte name)
    {
        bool? inClass = (name | 0x20) switch
        {
            'a' => char.IsAsciiLetter((char)c),
            'c' => c < 0x20 || c == 0x7F,
            'd' => char.IsAsciiDigit((char)c),
            'g' => c is > 0x20 and < 0x7F,
            'l' => char.IsAsciiLetterLower((char)c),
            'p' => c is > 0x20 and < 0x7F && !char.IsAsciiLetterOrDigit((char)c),
            's' => c is (byte)' ' or (>= 0x09 and <= 0x0D),
            'u' => char.IsAsciiLetterUpper((char)c),
            'w' => char.IsAsciiLetterOrDigit((char)c),
            'x' => char.IsAsciiHexDigit((char)c),
            _ => null,
        };
        return inClass is { } found ? found != char.IsAsciiLetterUpper((char)name) : c == name;
    }
}
