namespace Quorrel.Client.Core;

/// <summary>Helpers for escapes and letter case that give the same result in every locale.</summary>
public static class StringExtension
{
    /// <summary>Turns the written escapes <c>\n</c> and <c>\t</c> into a line feed and a tab.</summary>
    public static string DecodeSlashChar(this string text) => text.Replace(@"\n", "\n").Replace(@"\t", "\t");

    public static bool IsLower(this string text) => !text.Any(char.IsUpper);

    public static bool IsUpper(this string text) => !text.Any(char.IsLower);

    /// <summary>Lowers A to Z only, and makes no copy of a text that has none of them.</summary>
    public static string ToLowerFast(this string text) =>
        text.AsSpan().ContainsAnyInRange('A', 'Z') ? string.Create(text.Length, text, LowerAscii) : text;

    private static void LowerAscii(Span<char> lowered, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            lowered[i] = char.IsAsciiLetterUpper(text[i]) ? char.ToLowerInvariant(text[i]) : text[i];
        }
    }
}
