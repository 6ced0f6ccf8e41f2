/*
 * Checks the text type that can hold a code point for each slot of its string, its conversion to
 * Arabic, and its builder. With emoji support on, the codes keep the string's indices, which the
 * search and cutting methods rely on. ToArabic rewrites the text in screen order and puts the
 * markup back around the letters it belonged to.
 */
using Quorrel.Emoji;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class UnicodeTextTests : EngineTest
{
    [Fact]
    public void Slots_keep_the_indices_of_the_string()
    {
        var text = new UnicodeText("a😀b\uDC00", supportEmoji: true);

        // The emoji stands in the first of its two slots and 0 in the second, so "b" keeps index
        // 3. The lone half at the end also becomes 0.
        Assert.Equal(['a', 0x1F600, 0, 'b', 0], text.codes!);
        Assert.Equal("😀", text.Substring(1, 2).text);
        Assert.Equal("ab", text.Remove(1, 2).text);
        // A start beyond the end finds nothing and does not throw.
        Assert.Equal((3, -1), (text.IndexOf('b', 1), text.IndexOf('a', 9)));
        Assert.Equal(0xD83D, new UnicodeText("a😀", supportEmoji: false)[1]);
        Assert.Empty(new UnicodeText(null, supportEmoji: true).codes!);
    }

    [Fact]
    public void A_code_that_is_no_character_is_reported_and_left_out()
    {
        Assert.Equal("AB", UnicodeText.ToText(['A', 0xD83D, 'B'], supportEmoji: true));
        Assert.Single(Engine.TakeErrors());
        // Without emoji support the codes are taken as the string's own units, so half a pair is
        // kept and not reported.
        Assert.Equal("A\uD83DB", UnicodeText.ToText(['A', 0xD83D, 'B'], supportEmoji: false));
    }

    // Shaped letters, as they stand on screen: the two names, their isolated letters, and the Arabic five.
    private const string Marhaba = "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3";
    private const string Ahmad = "\uFEAA\uFEE4\uFEA3\uFE83";
    private const string Beh = "\uFE8F";
    private const string Dal = "\uFEA9";
    private const string Reh = "\uFEAD";

    /// <summary>
    /// Ordering can part letters that shared a tag: in the fourth case the bold "د g" ends up as
    /// two spans, with the plain "o" between them. In the last, the red is closed around the blue
    /// letter and opened again after it.
    /// </summary>
    [Theory]
    [InlineData("مرحبا [b]أحمد[/b] 5", $"\u0665 [b]{Ahmad}[/b] {Marhaba}")]
    [InlineData("[b]ب[/b] [x]", $"[x] [b]{Beh}[/b]")]
    [InlineData("go [u]ب د[/u] now", $"go [u]{Dal} {Beh}[/u] now")]
    [InlineData("ب [b]د g[/b]o ر", $"{Reh} [b]g[/b]o[b] {Dal}[/b] {Beh}")]
    [InlineData("ب [1a5cc0][u]X:1,Y:2[/u][-] د", $"{Dal} [1a5cc0][u]X:1,Y:2[/u][-] {Beh}")]
    [InlineData("[b]ب\nab د[/b][/]", $"[b]{Beh}\nab {Dal}[/b]")]
    [InlineData("[b]ب[/b]\n[b]ab[/b]", $"[b]{Beh}\nab[/b]")]
    [InlineData("[ff0000]ب [0000ff]د[-] ر", $"[ff0000]{Reh} [-][0000ff]{Dal}[-][ff0000] {Beh}[-]")]
    public void A_line_is_ordered_as_one_and_each_tag_stays_around_its_own_letters(string typed, string shown)
    {
        var text = new UnicodeText(typed, supportEmoji: false);

        text.ToArabic();

        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void Deeply_nested_tags_cost_no_more_than_the_letters_they_dress()
    {
        // A thousand colours deep, and a change of colour at every letter.
        string typed = string.Concat(Enumerable.Repeat("[ff0000]ب [00ff00]x ", 500));
        var text = new UnicodeText(typed, supportEmoji: false);

        text.ToArabic();

        // Each of the 500 repeats has 4 letters and spaces, so at least 2000 must remain. The
        // upper bound fails if the open colours are repeated at each letter.
        Assert.InRange(text.text.Length, 2000, typed.Length * 3);
    }

    [Fact]
    public void Conversion_drops_the_emoji_slots()
    {
        var text = new UnicodeText("ب😀", supportEmoji: true);

        text.ToArabic();

        Assert.Equal($"😀{Beh}", text.text);
        // The codes no longer match the reordered string, so they are dropped, while the emoji
        // stays whole in the text.
        Assert.Null(text.codes);
    }

    [Fact]
    public void The_builder_joins_slots_and_can_only_be_shortened()
    {
        var builder = new UnicodeTextBuilder();
        builder.Append(new UnicodeText("😀z", supportEmoji: true));
        builder.Insert(0, "ab");
        // Lengthening is ignored: the five slots stay five, and taking one away removes the "z".
        // Had 9 been taken, the "z" would remain.
        builder.Length = 9;
        builder.Length -= 1;

        Assert.Equal("ab😀", builder.ToUnicodeText(supportEmoji: true).text);
    }
}
