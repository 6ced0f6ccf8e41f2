/*
 * Tests how text is broken into lines, styled, measured and placed, without a label. Arrange runs
 * a new TextLayout over a text and its settings, and the tests read the processed text, the lines
 * or the placed characters. Most settings derive from tenAChar, whose square font makes widths
 * easy to count, while the tests of marks, coverage and the glyph sheet use the machine's fonts.
 */
using Quorrel.Toolkit.Text.Fonts;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class TextLayoutTests : EngineTest
{
    /// <summary>
    /// A character is one em wide, so at size 10 it takes 10 units and a width of 70 holds 7.
    /// </summary>
    private readonly TextSettings tenAChar = new(new SquareFont(), FontSize: 10) { Markup = true };

    /// <summary>
    /// Complete tags and combining marks take no width, but the unfinished "[b [x] [url=" is
    /// counted as text. A full stop may not start a line, so "现" moves down with it. Half a column
    /// still takes one character a line, and a width of 0 takes none.
    /// </summary>
    [Theory]
    [InlineData("one two three", 7, "one two\nthree")]
    [InlineData("one   two", 4, "one  \ntwo")]
    [InlineData("a unbreakable b", 5, "a\nunbre\nakabl\ne b")]
    [InlineData("well-known", 7, "well-\nknown")]
    [InlineData("[ff0000]one[-] [url=a b]two[/url]", 5, "[ff0000]one[-]\n[url=a b]two[/url]")]
    [InlineData("[b [x] [url=", 6, "[b [x]\n[url=")]
    [InlineData("北门发现。敌军", 4, "北门发\n现。敌军")]
    [InlineData("พร้อมแล้ว", 5, "พร้อม\nแล้ว")]
    [InlineData("ab\u0301\u0302c", 2, "ab\u0301\u0302\nc")]
    [InlineData("a𝐀b", 2, "a𝐀\nb")]
    [InlineData("ab", 0.5, "a\nb")]
    [InlineData("ab", 0, "")]
    public void Lines_break_where_a_reader_expects(string text, float columns, string wrapped) =>
        Assert.Equal(wrapped, Arrange(text, tenAChar with { Width = columns * 10 }).ProcessedText.text);

    [Fact]
    public void Lines_beyond_the_region_are_left_out()
    {
        var narrow = tenAChar with { Width = 30 };

        // Two lines of size 10 need more than 22 units and fit in 23; a line that does not fit
        // whole is dropped.
        Assert.Equal("aa\nbb", Arrange("aa bb cc", narrow with { Height = 23 }).ProcessedText.text);
        Assert.Equal("aa", Arrange("aa bb cc", narrow with { Height = 22 }).ProcessedText.text);
        Assert.Equal("aa", Arrange("aa\nbb", narrow with { MaxLines = 1 }).ProcessedText.text);
    }

    /// <summary>
    /// The ten characters fill 100 units at size 10. The twelve letters also stop at 10, because a
    /// word is not split to gain size, however much height is left. "low" is held to 14 by the
    /// height.
    /// </summary>
    [Theory]
    [InlineData("fits", 100, 40, 20)]
    [InlineData("ten chars!", 100, 20, 10)]
    [InlineData("unsplittable", 120, 200, 10)]
    [InlineData("low", 200, 14, 14)]
    public void Shrinking_finds_the_largest_size_that_fits(string text, int width, int height, int size)
    {
        var layout = Arrange(text, tenAChar with { FontSize = 20, Width = width, Height = height, ShrinkToFit = true });

        Assert.Equal((size, text), (layout.Settings.FontSize, layout.ProcessedText.text));
    }

    [Fact]
    public void Tags_nest_and_may_be_left_open_or_closed_too_often()
    {
        var placed = Arrange("[ff0000]a[b][0000ff]b[-]c[-][-][/b]d[url=x][u]e[/]f", tenAChar).Characters.ToArray();

        // Colours nest, so closing blue brings red back, and the surplus "[-]" does nothing. Bold
        // counts as 1 and underline as 4, and "[/]" ends both the underline and the link before
        // "f".
        Assert.Equal([Color.Red, Color.Blue, Color.Red, null, null, null], placed.Select(letter => letter.Color));
        Assert.Equal([0, 1, 1, 0, 4, 0], placed.Select(letter => (int)letter.Styles));
        Assert.Equal([null, null, null, null, "x", null], placed.Select(letter => letter.Url));
    }

    /// <summary>
    /// Three columns hold the first two letters. Were the text reversed before wrapping, the last
    /// letter would stand on the top line.
    /// </summary>
    [Fact]
    public void Right_to_left_text_is_wrapped_first_so_that_it_starts_on_the_top_line() => Assert.Equal(
        "\uFEA9 \uFE8D\n\uFEAD",
        Arrange("ا د ر", tenAChar with { Width = 30, RightToLeft = true }).ProcessedText.text);

    // A wrapped line keeps the direction of its paragraph, and a line after a line feed takes its own.
    [Theory]
    [InlineData("hello ب د ok", 6, "hello\n\uFEA9 \uFE8F ok", "LL")]
    [InlineData("ب hello world", 7, "hello \uFE8F\nworld", "RR")]
    [InlineData("ب د\nab د", 10, "\uFEA9 \uFE8F\nab \uFEA9", "RL")]
    [InlineData("[b]ب[/b]\n[b]ab[/b]", 10, "[b]\uFE8F\nab[/b]", "RL")]
    public void Each_paragraph_reads_in_the_direction_of_its_first_letter(
        string text,
        float columns,
        string shown,
        string directions)
    {
        var layout = Arrange(text, tenAChar with { Width = columns * 10, RightToLeft = true });

        Assert.Equal(shown, layout.ProcessedText.text);
        var lines = layout.Lines.ToArray();
        // One letter is written for each line: "world" has no right-to-left letter, yet it reads R
        // because it continues the paragraph that "ب" began.
        Assert.Equal(directions, string.Concat(lines.Select(line => line.ReadsRightToLeft ? 'R' : 'L')));
    }

    [Fact]
    public void Without_markup_brackets_are_converted_as_text()
    {
        var layout = Arrange("ب [b]", tenAChar with { Markup = false, RightToLeft = true });

        // The brackets are reversed and mirrored with the rest, so they look unchanged while
        // standing on the other side.
        Assert.Equal("[b] \uFE8F", layout.ProcessedText.text);
    }

    // Lines "ب د ر", "ab" and "ر", 50, 20 and 10 wide, in a region 100 wide.
    [Theory]
    [InlineData(1, false, new float[] { 50, 80, 90 })]
    [InlineData(1, true, new float[] { 50, 50, 90 })]
    [InlineData(0, true, new float[] { 0, 0, 40 })]
    [InlineData(0.5f, true, new float[] { 25, 25, 65 })]
    public void Lines_can_start_on_the_side_where_they_begin_to_read(float gravity, bool follows, float[] starts)
    {
        var layout = Arrange("ب د ر\nab\nر", tenAChar with { RightToLeft = true });
        var frame = new TextFrame(layout, new Rect(0, 0, 100, 100), new Vector2(gravity, 1))
        {
            LinesFollowDirection = follows,
        };

        // At gravity 1 the lines end at 100, so they start at 50, 80 and 90. When they follow
        // their direction, the widest line sets a block from 50 to 100; "ab" starts at its left,
        // and the last line ends at its right.
        Assert.Equal(starts, Enumerable.Range(0, 3).Select(line => frame.OriginOf(line).X));
    }

    /// <summary>
    /// Five characters are typed, but each lam-alef becomes one shape, so three columns are enough.
    /// </summary>
    [Fact]
    public void Arabic_is_measured_as_it_will_be_joined() =>
        Assert.Single(Arrange("لا لا", tenAChar with { Width = 30, RightToLeft = true }).Lines.ToArray());

    [Theory]
    [InlineData("ป้")]
    [InlineData("ที่")]
    [InlineData("ญู")]
    [InlineData("\uFE91\u0651\u064E")]
    [InlineData("E\u0302\u0301")]
    public void Marks_sit_on_their_letter_and_clear_of_each_other(string cluster)
    {
        var font = DynamicFont.BuiltIn;
        // At size 1 the font's measures and the placed positions share one unit, so InkOf can add
        // them without scaling.
        var placed = Arrange(cluster, new TextSettings(font, FontSize: 1)).Characters.ToArray();
        Rect[] inks = [.. placed.Select(InkOf)];

        // The first character is the letter; the middle of each mark has to lie over its ink.
        // Overlap is tested only when there are two marks.
        Assert.All(inks[1..], mark => Assert.InRange(mark.Center.X, inks[0].X, inks[0].XMax));
        Assert.False(inks.Length > 2 && inks[1].Overlaps(inks[2]));

        Rect InkOf(PlacedCharacter character)
        {
            var ink = font.Measure(character.Code, bold: false).Ink;
            return ink with { X = ink.X + character.X + character.Offset.X, Y = ink.Y + character.Offset.Y };
        }
    }

    [Fact]
    public void The_machines_fonts_cover_every_language_of_the_game()
    {
        const int Unassigned = 0x0378;
        var chain = new FontChain(MachineFonts.FallbackChain, bold: false);

        // This shows that an uncovered character does give the missing glyph; without it the next
        // check could pass for the wrong reason.
        Assert.Equal(FontFace.MissingGlyph, chain[Unassigned].Index);
        Assert.DoesNotContain("aßçñЖệ\uFEFB\uFB58٣ก้简繁あア한", letter => chain[letter].Index == FontFace.MissingGlyph);
    }

    [Fact]
    public void A_full_glyph_sheet_starts_again_and_says_so()
    {
        var font = DynamicFont.BuiltIn;
        int drops = 0;
        font.ImagesDropped += () => drops++;

        var images = Enumerable.Range('一', 200).Select(code => font.GetImage(code, bold: false, 190)).ToList();

        // The large images must overrun the sheet, but by no more than two fresh starts, and an
        // image asked for at the moment of a restart must still have an area.
        Assert.InRange(drops, 1, 2);
        Assert.All(images, image => Assert.True(image.Area.Width > 0));
    }

    private static TextLayout Arrange(string text, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Arrange(text, settings);
        return layout;
    }
}
