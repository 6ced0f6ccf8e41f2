/*
 * Answers per-character questions for the bidirectional algorithm, the digit restyling and the
 * Arabic shaper: class, mirror image, closing bracket and joined shape. The static constructor
 * fills four collections from an embedded text resource before the first lookup, and nothing
 * changes them afterwards. Each line of the resource is a list of words parted by single spaces,
 * the first of which names the table that the rest go into. A code that no table lists gets a
 * default rather than an error.
 */
using System.Globalization;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>The Unicode character properties that the base library does not publish.</summary>
internal static class CharacterTables
{
    private const string ResourceName = "CharacterTables.txt";

    private static readonly List<(int First, int Last, BidiClass Class)> ClassRanges = [];
    private static readonly Dictionary<int, int> Mirrors = [];
    private static readonly Dictionary<int, int> ClosingBrackets = [];
    private static readonly Dictionary<(int Letter, JoiningForm Form), int> Shapes = [];

    static CharacterTables()
    {
        using var reader = new StreamReader(typeof(CharacterTables).Assembly.GetManifestResourceStream(ResourceName)!);
        while (reader.ReadLine() is { } line)
        {
            ReadTable(line.Split(' '));
        }

        // ClassOf searches by halves, so the ranges must be in order of their first code, whatever
        // order the lines come in.
        ClassRanges.Sort();
    }

    /// <summary>
    /// Finds the one range that holds the code, which relies on ranges that don't overlap; a code
    /// in none of them counts as left to right.
    /// </summary>
    public static BidiClass ClassOf(int code)
    {
        int low = 0;
        int high = ClassRanges.Count - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            var range = ClassRanges[middle];
            if (code < range.First)
            {
                high = middle - 1;
            }
            else if (code > range.Last)
            {
                low = middle + 1;
            }
            else
            {
                return range.Class;
            }
        }

        return BidiClass.L;
    }

    /// <summary>The character that looks like this one in a mirror, or the character itself.</summary>
    public static int MirrorOf(int code) => Mirrors.GetValueOrDefault(code, code);

    public static bool TryGetClosingBracket(int opening, out int closing) =>
        ClosingBrackets.TryGetValue(opening, out closing);

    public static bool HasShape(int letter, JoiningForm form) => Shapes.ContainsKey((letter, form));

    /// <summary>The presentation form of an Arabic letter, or the letter itself where it has none.</summary>
    public static int ShapeOf(int letter, JoiningForm form) => Shapes.GetValueOrDefault((letter, form), letter);

    /// <summary>
    /// Lines may repeat a keyword: classes add up, while in the other tables a later pair replaces
    /// an earlier one with the same key. A line with an unknown first word is skipped.
    /// </summary>
    private static void ReadTable(string[] words)
    {
        switch (words[0])
        {
            case "class":
                var type = Enum.Parse<BidiClass>(words[1]);
                ClassRanges.AddRange(Pairs(words[2..], "..").Select(range => (range.First, range.Second, type)));
                break;
            case "mirror":
                Pairs(words[1..], ":").ForEach(pair => Mirrors[pair.First] = pair.Second);
                break;
            case "brackets":
                Pairs(words[1..], ":").ForEach(pair => ClosingBrackets[pair.First] = pair.Second);
                break;
            case "form":
                var form = Enum.Parse<JoiningForm>(words[1], ignoreCase: true);
                Pairs(words[2..], ":").ForEach(pair => Shapes[(pair.First, form)] = pair.Second);
                break;
        }
    }

    /// <summary>
    /// Taking the last half lets a word without a separator stand for a range of one: "05BE" gives
    /// (05BE, 05BE), "05D0..05EA" gives both ends.
    /// </summary>
    private static List<(int First, int Second)> Pairs(string[] words, string separator) =>
        [.. words.Select(word => word.Split(separator)).Select(halves => (Hex(halves[0]), Hex(halves[^1])))];

    private static int Hex(string digits) => int.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
