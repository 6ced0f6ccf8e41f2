namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>Joins Arabic and Persian letters by replacing them with their presentation forms.</summary>
internal static class ArabicShaper
{
    /// <summary>Stands in the place of an alef that has merged into the lam before it.</summary>
    public const int Merged = -1;

    private const int Lam = 0x0644;
    private const int Tatweel = 0x0640;
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>The shapes of a line in logical order, one for each of its code points.</summary>
    public static int[] Shape(int[] line)
    {
        int[] shapes = [.. line];
        bool joinedBefore = false;
        for (int i = NextLetter(line, 0); i < line.Length;)
        {
            int next = NextLetter(line, i + 1);
            int following = next < line.Length ? line[next] : 0;
            if (line[i] == Lam && LamAlef(following) is { } ligature)
            {
                // Each ligature's final form follows its isolated one, and like an alef it never joins onwards.
                shapes[i] = joinedBefore ? ligature + 1 : ligature;
                shapes[next] = Merged;
                joinedBefore = false;
                next = NextLetter(line, next + 1);
            }
            else
            {
                bool joinedAfter = Joins(line[i], JoiningForm.Initial) && Joins(following, JoiningForm.Final);
                shapes[i] = CharacterTables.ShapeOf(line[i], FormOf(joinedBefore, joinedAfter));
                joinedBefore = joinedAfter;
            }

            i = next;
        }

        return shapes;
    }

    /// <summary>Whether a code is one of the marks for short vowels, doubling and silence.</summary>
    public static bool IsVowelMark(int code) => code is (>= 0x064B and <= 0x0652) or 0x0670;

    private static int NextLetter(int[] line, int start)
    {
        int index = start;
        while (index < line.Length && CharacterTables.ClassOf(line[index]) == BidiClass.NSM)
        {
            index++;
        }

        return index;
    }

    private static bool Joins(int code, JoiningForm form) =>
        code is Tatweel or ZeroWidthJoiner || CharacterTables.HasShape(code, form);

    private static JoiningForm FormOf(bool joinedBefore, bool joinedAfter) => (joinedBefore, joinedAfter) switch
    {
        (true, true) => JoiningForm.Medial,
        (true, false) => JoiningForm.Final,
        (false, true) => JoiningForm.Initial,
        (false, false) => JoiningForm.Isolated,
    };

    private static int? LamAlef(int alef) => alef switch
    {
        0x0622 => 0xFEF5,
        0x0623 => 0xFEF7,
        0x0625 => 0xFEF9,
        0x0627 => 0xFEFB,
        _ => null,
    };
}
