/*
 * Checks the ordering of mixed-direction text and the joining of Arabic letters, without a label
 * or an engine. BidiParagraph is held against a published list of cases that Passes parses line by
 * line, and RightToLeftConverter against short examples. Expected strings are in screen order from
 * left to right, so a right-to-left word appears with its last letter first.
 */
using System.Globalization;
using Quorrel.Toolkit.Text.RightToLeft;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class RightToLeftTests
{
    private const string ConformanceCases = "/usr/share/unicode/BidiCharacterTest.txt";

    [Fact]
    public void Every_conformance_case_of_the_bidirectional_algorithm_passes()
    {
        // On Linux the file must exist, or reading it throws and the test fails instead of being
        // skipped.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The cases come with the unicode-data package.");
        // The pattern needs a first character other than '#', so it drops empty lines as well as
        // remarks.
        string[] cases = [.. File.ReadLines(ConformanceCases).Where(line => line is [not '#', ..])];

        // Without this a cut or empty file would pass, since no case could fail.
        Assert.True(cases.Length > 90_000);
        Assert.Empty(cases.Where(line => !Passes(line.Split(';'))).Take(5));
    }

    [Theory]
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")] // initial, medial, final
    [InlineData("دار", "\uFEAD\uFE8D\uFEA9")] // letters that never join onwards
    [InlineData("لا", "\uFEFB")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")] // lam-alef after a joining letter
    [InlineData("پیچ", "\uFB7B\uFBFF\uFB58")] // Persian letters
    [InlineData("ب\u200Cب", "\uFE8F\u200C\uFE8F")] // kept apart by a non-joiner
    [InlineData("بَب", "\uFE90\uFE91\u064E")] // a mark neither breaks the join nor leaves its letter
    [InlineData("لاً ب", "\uFE8F \uFEFB\u064B")] // the mark of an alef that has merged
    [InlineData("ب (ب)", "(\uFE8F) \uFE8F")]
    [InlineData("go ب د now", "go \uFEA9 \uFE8F now")]
    [InlineData("ب د\nab د", "\uFEA9 \uFE8F\nab \uFEA9")]
    [InlineData("plain, 12", "plain, 12")]
    public void Text_is_joined_mirrored_and_ordered_line_by_line(string typed, string shown) =>
        Assert.Equal(shown, RightToLeftConverter.Convert(typed, DigitStyle.Western, dropVowelMarks: false));

    /// <summary>
    /// The digits typed may come from any of the three sets. By context, the Persian letter in "12
    /// پ" gives Persian digits even though it follows them, and the X in "X12" keeps them Western.
    /// </summary>
    [Theory]
    [InlineData("ب 12", DigitStyle.Arabic, "١٢ \uFE8F")]
    [InlineData("ب ١2", DigitStyle.Persian, "۱۲ \uFE8F")]
    [InlineData("ب ١۲", DigitStyle.Western, "12 \uFE8F")]
    [InlineData("ب 12", DigitStyle.ByContext, "١٢ \uFE8F")]
    [InlineData("12 پ", DigitStyle.ByContext, "\uFB56 ۱۲")]
    [InlineData("ب X12", DigitStyle.ByContext, "X12 \uFE8F")]
    public void Numbers_read_left_to_right_in_the_chosen_digits(string typed, DigitStyle digits, string shown) =>
        Assert.Equal(shown, RightToLeftConverter.Convert(typed, digits, dropVowelMarks: false));

    /// <summary>
    /// Both marks go, yet the two letters still take their joined forms.
    /// </summary>
    [Fact]
    public void Vowel_marks_can_be_dropped() =>
        Assert.Equal("\uFE90\uFE91", RightToLeftConverter.Convert("بَبْ", DigitStyle.Western, dropVowelMarks: true));

    // Fields: code points; direction (2 is automatic); paragraph level; levels (x where removed); visual order.
    private static bool Passes(string[] fields)
    {
        int[] codes = [.. fields[0].Split(' ').Select(code => Convert.ToInt32(code, 16))];
        // A direction of 2 becomes null, which leaves the level to be found from the text; 0 and 1
        // are passed on as levels.
        var paragraph = new BidiParagraph(codes, fields[1] == "2" ? null : fields[1][0] - '0');
        var levels = paragraph.Levels.Select(
            (level, index) => paragraph.IsRemoved(index) ? "x" : level.ToString(CultureInfo.InvariantCulture));
        // Removed characters have no place in the expected order, though they keep an "x" among
        // the levels.
        var order = paragraph.VisualOrder().Where(index => !paragraph.IsRemoved(index));
        return paragraph.Level == fields[2][0] - '0'
            && string.Join(' ', levels) == fields[3]
            && string.Join(' ', order) == fields[4];
    }
}
