using Quorrel.Emoji;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class UnicodeTextTests : EngineTest
{
    [Fact]
    public void Slots_keep_the_indices_of_the_string()
    {
        var text = new UnicodeText("a😀b\uDC00", supportEmoji: true);

        Assert.Equal(['a', 0x1F600, 0, 'b', 0], text.codes!);
        Assert.Equal("😀", text.Substring(1, 2).text);
        Assert.Equal("ab", text.Remove(1, 2).text);
        Assert.Equal((3, -1), (text.IndexOf('b', 1), text.IndexOf('a', 9)));
        Assert.Equal(0xD83D, new UnicodeText("a😀", supportEmoji: false)[1]);
        Assert.Empty(new UnicodeText(null, supportEmoji: true).codes!);
    }

    [Fact]
    public void A_code_that_is_no_character_is_reported_and_left_out()
    {
        Assert.Equal("AB", UnicodeText.ToText(['A', 0xD83D, 'B'], supportEmoji: true));
        Assert.Single(Engine.TakeErrors());
        Assert.Equal("A\uD83DB", UnicodeText.ToText(['A', 0xD83D, 'B'], supportEmoji: false));
    }

    [Fact]
    public void Conversion_leaves_tags_in_place_and_drops_the_emoji_slots()
    {
        var text = new UnicodeText("[b]بيت[/b] [x]", supportEmoji: true);

        text.ToArabic();

        Assert.Equal("[b]\uFE96\uFEF4\uFE91[/b] [x]", text.text);
        Assert.Null(text.codes);
    }

    [Fact]
    public void The_builder_joins_slots_and_can_only_be_shortened()
    {
        var builder = new UnicodeTextBuilder();
        builder.Append(new UnicodeText("😀z", supportEmoji: true));
        builder.Insert(0, "ab");
        builder.Length = 9;
        builder.Length -= 1;

        Assert.Equal("ab😀", builder.ToUnicodeText(supportEmoji: true).text);
    }
}
