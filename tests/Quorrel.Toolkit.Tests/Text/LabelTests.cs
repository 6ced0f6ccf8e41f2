/*
 * Checks what a label makes of its text once layout, fonts, markup and the engine's frames work
 * together. The tests set properties on a label of 200 by 100 units and then read its processed
 * text, its vertices or its material. Some step the engine first, because geometry is built in a
 * frame, while others read at once to show that the value is brought up to date on demand. The
 * typewriter and the text list are tested through the label whose object they share.
 */
using CsCheck;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Text.Fonts;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Tests.Text;

public sealed class LabelTests : TextStageTest
{
    private static readonly string[] Fragments =
    [
        "a", "word", "unbreakablylongword", " ", "\n", "\t", "\0", "-", "12", "[", "]", "[b]", "[/b]", "[i]", "[u]",
        "[s]", "[-]", "[/]", "[ff0000]", "[url=", "[url=x]", "[/url]", "\uD83D", "\uDC4D", "😀", "👍", "🏻", "👨", "👩",
        "👧", "🏴", "\U000E0067", "\u200D", "\uFE0F", "\u200B", "\u202E", "\u2067", "\u2069", "\u2029", "لا",
        "ب", "\u064E", "(", ")", "ป", "\u0E49", "ำ", "เ", "北", "。", "\u0301", "\u0378", "\U0010FFFF",
    ];

    [Fact]
    public void Random_texts_go_through_the_whole_pipeline()
    {
        EmojiAtlas.Install();
        var label = AddLabel();
        var texts = Gen.OneOf(Fragments).Array[0, 30].Select(string.Concat);
        var shapes = Gen.Select(Gen.Int[0, 120], Gen.Int[0, 80], Gen.Enum<TextOverflow>());

        // The samples reuse one label and one engine, so they must run on a single thread; this
        // also tests changing from one random state to the next.
        Gen.Select(texts, shapes, Gen.Bool, Gen.Bool, Gen.Bool).Sample(
            (text, shape, emoji, arabic, markup) =>
            {
                (label.Width, label.Height, label.Overflow) = shape;
                (label.supportEmoji, label.isArabic, label.Markup, label.Text) = (emoji, arabic, markup, text);
                Engine.Step();

                Assert.Empty(Engine.TakeErrors());
                // A point that hits no character gives -1, which passes even when the processed
                // text is empty.
                Assert.True(label.GetCharacterIndexAt(WorldPoint(label, 15, -15)) < label.ProcessedText.Length);
                Assert.DoesNotContain(label.Geometry.Vertices.ToArray(), corner => float.IsNaN(corner.Position.X));
            },
            iter: 3000,
            threads: 1);
    }

    [Fact]
    public void An_emoji_sequence_is_one_picture_from_the_second_texture_centred_on_its_line()
    {
        EmojiAtlas.Install();
        var label = AddLabel("👨‍👩‍👧‍👦");
        label.supportEmoji = true;

        Engine.Step();

        // 64 pixels at a scale of 1.5, and a font of 20 where the native size is 80.
        var corners = label.Geometry.Vertices.ToArray();
        // The side is 64 * 1.5 * 20 / 80 = 24 units, and the middle lies at -10, half the font
        // size below the top. Corners run from bottom left by way of top left to bottom right.
        Assert.Equal([new(0, -22), new(0, 2), new(24, 2), new(24, -22)], corners.Select(corner => corner.Position));
        // A horizontal coordinate from 2 to 3 tells the second texture from the first, whose
        // coordinates stay between 0 and 1.
        Assert.All(corners, corner => Assert.InRange(corner.Uv.X, 2, 3));
    }

    [Fact]
    public void No_line_ends_inside_an_emoji_sequence()
    {
        EmojiAtlas.Install();
        var label = AddLabel("😀👍🏻");
        (label.supportEmoji, label.Width) = (true, 55);

        // The thumb and its skin tone are two code points but one picture, so the break has to
        // come before both. No frame has run, so reading the text must lay it out.
        Assert.Equal("😀\n👍🏻", label.ProcessedText.text);
    }

    [Fact]
    public void The_emoji_material_is_the_labels_own_and_ends_with_it()
    {
        var host = new LabelHost();
        // The host has to be in place before the label is added, or it would not hear the label
        // awake.
        ToolkitHost.Current = host;
        var label = AddLabel();
        Assert.Equal([label], host.Awoken);
        Assert.Same(DynamicFont.BuiltIn.Material, label.Material);

        label.supportEmoji = true;
        // Turning emoji on replaces the font's shared material with one that also holds the host's
        // texture, so that other labels keep theirs.
        var material = label.Material!;
        Assert.Same(host.Emoji, material.GetTexture("_MainTex2"));
        Assert.Same(DynamicFont.BuiltIn.Texture, material.MainTexture);

        label.SceneObject.Destroy();
        Engine.Step(2);
        Assert.False(material.IsAlive);
    }

    [Fact]
    public void The_global_switch_converts_labels_that_are_already_shown()
    {
        var label = AddLabel("ب 1");
        Engine.Step();

        // The label's own isArabic is left alone here; the static switch must reach a label that
        // has already been laid out, without a further step.
        Label.Arabic = true;

        Assert.Equal("١ \uFE8F", label.ProcessedText.text);
    }

    [Fact]
    public void Glyphs_have_the_size_of_the_screens_pixels_while_lines_break_as_before()
    {
        var label = AddLabel("Hold the north gate until the riders come");
        Engine.Step();
        string lines = label.ProcessedText.text;

        Screen.Resize(1920, 1080);
        Engine.Step();

        // The first two corners of a quad are bottom left and top left, so their difference is the
        // height of the glyph.
        var (bottom, top) = (label.Geometry.Vertices[0], label.Geometry.Vertices[1]);
        float texels = (top.Uv.Y - bottom.Uv.Y) * DynamicFont.BuiltIn.Texture.Height;
        // This screen has 1.5 pixels to a unit, so a glyph drawn texel for pixel is 1.5 times as
        // many texels high as it is units. The next check puts its lower edge on a whole pixel.
        Assert.Equal(texels, (top.Position.Y - bottom.Position.Y) * 1.5f, 0.01f);
        Assert.Equal(MathF.Round(bottom.Position.Y * 1.5f), bottom.Position.Y * 1.5f, 0.01f);
        Assert.Equal(lines, label.ProcessedText.text);
    }

    [Fact]
    public void A_label_is_right_in_the_very_frame_in_which_another_overflows_the_glyph_sheet()
    {
        var (still, growing) = (AddLabel("Still"), AddLabel("ABCDEFGHIJKLMNOPQRSTUVWXYZ"));
        (growing.Overflow, growing.FontSize) = (TextOverflow.ResizeFreely, 150);
        bool hasOverflowed = false;
        DynamicFont.BuiltIn.ImagesDropped += () => hasOverflowed = true;

        // Growing letters need new images at each size until the shared sheet is full. The bound
        // of 190 ends the loop if that never happens, and the assertion on the flag then fails.
        for (; !hasOverflowed && growing.FontSize < 190; growing.FontSize++)
        {
            Engine.Step();
        }

        var firstLetter = DynamicFont.BuiltIn.GetImage('S', bold: false, still.FontSize);
        Assert.True(hasOverflowed);
        // No step follows the overflow, so the small label must already have taken the new place
        // of its letter on the sheet.
        Assert.Equal(firstLetter.Uv.Min, still.Geometry.Vertices[0].Uv);
    }

    [Fact]
    public void Links_and_characters_are_found_under_a_point()
    {
        var label = AddLabel("go\n[url=https://example.org]here[/url]");
        label.Alignment = TextAlignment.Right;

        Assert.Equal("https://example.org", label.GetUrlAt(WorldPoint(label, 197, -36)));
        // Indices count the markup: "go" and the line feed take 3 places and the opening tag 25,
        // so "here" fills 28 to 31, and its last letter stands at the right edge.
        Assert.Equal(31, label.GetCharacterIndexAt(WorldPoint(label, 197, -36)));
        Assert.Null(label.GetUrlAt(WorldPoint(label, 197, -10)));
        Assert.Equal(-1, label.GetCharacterIndexAt(WorldPoint(label, 20, -36)));
    }

    [Fact]
    public void A_label_that_follows_its_text_has_its_size_at_once()
    {
        var label = AddLabel();
        label.Overflow = TextOverflow.ResizeHeight;

        label.Text = "one\ntwo\nthree";

        // Three lines of 24 units make 72. The width stays as it was set, and no step is needed.
        Assert.Equal((200, 72), (label.Width, label.Height));
    }

    [Fact]
    public void A_bitmap_font_draws_its_sprites_and_symbols_and_skips_what_it_lacks()
    {
        var label = AddLabel("7?(c)(x)7");
        label.BitmapFont = new BitmapFont
        {
            Atlas = Atlas,
            NativeSize = 40,
            Glyphs = [new() { Character = "7", SpriteName = "plain" }],
            Symbols = [new() { Sequence = "(c)", SpriteName = "frame" }, new() { Sequence = "(x)", SpriteName = "?" }],
        };

        Engine.Step();

        // Three quads remain, 16 units apart: the "7", the "(c)" and the last "7". The "?" has no
        // glyph and "(x)" names a sprite the atlas lacks, so neither leaves a gap.
        Assert.Equal([0, 16, 32], label.Geometry.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Position.X));
        label.supportEmoji = true;
        // With a bitmap font the atlas material stays, even when emoji are turned on.
        Assert.Same(Atlas.Material, label.Material);
    }

    [Fact]
    public void A_typewriter_reveals_letters_at_its_pace_and_starts_again_on_a_new_text()
    {
        var label = AddLabel("[b]abc[/b]def");
        var typewriter = label.SceneObject.Add<Typewriter>();
        typewriter.CharactersPerSecond = 10;
        int finished = 0;
        typewriter.Finished.Add(new(() => finished++));

        Engine.RunFor(0.45f);
        // At 10 letters a second, 0.45 seconds show 4 whole letters, each of 4 vertices; the tags
        // take no time.
        Assert.Equal((4, 0), (label.Geometry.Vertices.Length / 4, finished));
        Engine.RunFor(1);
        Assert.Equal((6, 1), (label.Geometry.Vertices.Length / 4, finished));

        label.Text = "next";
        Engine.Step();
        // One frame is too short for a first letter, so nothing shows if the count began again.
        Assert.Equal(0, label.Geometry.Vertices.Length);
    }

    [Fact]
    public void A_text_list_follows_its_end_forgets_old_paragraphs_and_keeps_their_styles_apart()
    {
        var label = AddLabel();
        label.Height = 46;
        var list = label.SceneObject.Add<TextList>();
        list.History = 3;

        Array.ForEach(["forgotten", "first", "[b]bold\nstill", "last"], list.Add);
        Engine.Step();
        // A history of 3 drops "forgotten", which leaves four lines, of which the height shows
        // two. The bold paragraph is cut between its lines, so its tag is opened again for "still"
        // and closed before "last".
        Assert.Equal("[b]still[/]\nlast", label.Text);

        list.Position = 0;
        Engine.Step();
        Assert.Equal("first\n[b]bold[/]", label.Text);
    }

    private sealed class LabelHost : IToolkitHost
    {
        public Texture Emoji { get; } = new(1, 1);

        public List<Label> Awoken { get; } = [];

        public void OnLabelAwake(Label label) => Awoken.Add(label);

        /// <summary>
        /// Finds one texture by its exact name and answers null for other names.
        /// </summary>
        public Texture? FindTexture(string name) => name == "EmojiOneAtlas.png" ? Emoji : null;
    }
}
