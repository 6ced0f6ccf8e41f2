namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>Rewrites the digits of a line in one <see cref="DigitStyle"/>.</summary>
internal static class Digits
{
    private const int ArabicZero = 0x0660;
    private const int PersianZero = 0x06F0;

    /// <summary>Peh, tcheh, jeh, keheh, gaf and Farsi yeh: letters that Persian has and Arabic lacks.</summary>
    private static ReadOnlySpan<int> PersianLetters => [0x067E, 0x0686, 0x0698, 0x06A9, 0x06AF, 0x06CC];

    public static void Restyle(Span<int> line, DigitStyle style)
    {
        if (style == DigitStyle.ByContext)
        {
            RestyleByContext(line);
            return;
        }

        int zero = style == DigitStyle.Arabic ? ArabicZero : style == DigitStyle.Persian ? PersianZero : '0';
        foreach (ref int code in line)
        {
            code = ValueOf(code) is { } value ? zero + value : code;
        }
    }

    // A number follows the letter before it; one that opens the line follows the first letter after it.
    private static void RestyleByContext(Span<int> line)
    {
        int nativeZero = line.ContainsAny(PersianLetters) ? PersianZero : ArabicZero;
        bool inArabicScript = FirstLetterClass(line) == BidiClass.AL;
        foreach (ref int code in line)
        {
            var type = CharacterTables.ClassOf(code);
            if (type is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                inArabicScript = type == BidiClass.AL;
            }
            else if (inArabicScript && code is >= '0' and <= '9')
            {
                code += nativeZero - '0';
            }
        }
    }

    private static BidiClass FirstLetterClass(ReadOnlySpan<int> line)
    {
        foreach (int code in line)
        {
            if (CharacterTables.ClassOf(code) is (BidiClass.L or BidiClass.R or BidiClass.AL) and var type)
            {
                return type;
            }
        }

        return BidiClass.L;
    }

    private static int? ValueOf(int code) => code switch
    {
        >= '0' and <= '9' => code - '0',
        >= ArabicZero and <= ArabicZero + 9 => code - ArabicZero,
        >= PersianZero and <= PersianZero + 9 => code - PersianZero,
        _ => null,
    };
}
