/*
 * Checks how emoji sequences and single emoji are looked up in the sprites of an atlas. The parser
 * knows them only after an atlas is given to it, so the tests install one first or check that
 * nothing is found without it. Sequences are found by sprite names made of code points in
 * hexadecimal.
 */
using Quorrel.Emoji;
using Quorrel.Toolkit.Sprites;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class UnicodeParserTests : EngineTest
{
    /// <summary>
    /// A flag, five tag characters and a closing tag: seven code points of two slots each, so the
    /// last begins at slot 12.
    /// </summary>
    private const string England = "🏴\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F";

    [Theory]
    [InlineData("👍🏻!", "1f44d-1f3fb", 2)]
    [InlineData("👨‍👩‍👧", "1f468-1f469-1f467", 6)]
    [InlineData("👨‍👩‍👧‍👦", "1f468-1f469-1f467-1f466", 9)]
    [InlineData("👨‍👩‍👧👦", "1f468-1f469-1f467", 6)]
    [InlineData("👩🏽‍💼", "1f469-1f3fd-1f4bc", 5)]
    [InlineData("🏃‍♀️", "1f3c3-2640", 3)]
    [InlineData("🏃🏽‍♀️", "1f3c3-1f3fd-2640", 5)]
    [InlineData(England, "1f3f4-e0067-e0062-e0065-e006e-e0067-e007f", 12)]
    [InlineData("😀😀", null, -1)]
    [InlineData("👍", null, -1)]

    // No search passes over words, which the match would hide.
    [InlineData("👍 ok 🏻", null, -1)]
    [InlineData("🏃🏽 and ♀", "1f3c3-1f3fd", 2)]
    [InlineData("👩🏽 at 💼", "1f469-1f3fd", 2)]
    [InlineData("👨‍👩‍👧 +\u200D👦", "1f468-1f469-1f467", 6)]
    [InlineData("🏴\U000E0067\U000E0062 x \U000E0065\U000E006E\U000E0067\U000E007F", null, -1)]
    public void The_longest_sequence_is_matched(string typed, string? key, int lastSlot)
    {
        EmojiAtlas.Install();
        var text = new UnicodeText(typed, supportEmoji: true);
        int end = -1;

        // The end is the first slot of the last code point matched. In "👍🏻!" the skin tone fills
        // slots 2 and 3, which gives 2. Joiners take a slot but are left out of the name, and with
        // no match the end stays at -1.
        var symbol = UnicodeParser.GetSymbolSqeuence(text, 0, text.Length, ref end);

        Assert.Equal((key, lastSlot), (symbol?.SpriteName, end));
    }

    [Fact]
    public void Single_emoji_are_known_once_the_atlas_is()
    {
        Assert.Null(UnicodeParser.GetSymbol(0x1F600));

        EmojiAtlas.Install();

        Assert.Equal((64, 66), (UnicodeParser.GetSymbol(0x1F600)!.Width, UnicodeParser.GetSymbol(0x1F600)!.Advance));
        Assert.Null(UnicodeParser.GetSymbol('#'));
    }

    [Fact]
    public void A_damaged_sprite_is_left_out_and_named_while_the_others_are_taken()
    {
        var atlas = new SceneObject("Emoji").Add<Atlas>();
        atlas.Texture = new Texture(64, 64);
        // One sprite lacks a name and one is null. Each is reported once, and the sound one after
        // them must still be taken.
        atlas.Sprites = [new() { Name = null!, Width = 8 }, null!, new() { Name = "1f600", Width = 64 }];

        UnicodeParser.Initiate(atlas);

        Assert.Equal(64, UnicodeParser.GetSymbol(0x1F600)?.Width);
        Assert.Equal(2, Engine.TakeErrors().Count(error => error.Contains("emoji atlas", StringComparison.Ordinal)));
    }
}
