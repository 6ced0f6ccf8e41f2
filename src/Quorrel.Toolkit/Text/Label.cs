using Quorrel.Emoji;
using Quorrel.Toolkit.Text.Fonts;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Text;

/// <summary>The game's text widget, with markup, links, emoji, bitmap fonts and right-to-left conversion.</summary>
public sealed class Label : TextWidget
{
    private const string EmojiAtlas = "EmojiOneAtlas.png";
    private const string EmojiTextureProperty = "_MainTex2";

    private Material? emojiMaterial;

    /// <summary>Converts the text of every label for right-to-left display.</summary>
    public static bool Arabic
    {
        get => Runtime.Local<Shared>().Arabic;
        set => Runtime.Local<Shared>().Arabic = value;
    }

    /// <summary>Converts this label's text for right-to-left display, which costs it most emoji.</summary>
    public bool isArabic { get; set; }

    /// <summary>Draws the characters that the emoji atlas has as pictures.</summary>
    public bool supportEmoji { get; set; }

    /// <summary>Whether the tags of <see cref="Layout.Markup"/> and a bitmap font's symbols are read.</summary>
    public bool Markup { get; set; } = true;

    /// <summary>A font of ready-made pictures, which takes the place of the dynamic font.</summary>
    public BitmapFont? BitmapFont { get; set; }

    /// <summary>A material to draw with in place of the font's.</summary>
    public Material? CustomMaterial { get; set; }

    /// <summary>The text as it is printed, tags included: wrapped, and converted if it reads right to left.</summary>
    public UnicodeText ProcessedText => Frame.Layout.ProcessedText;

    public override Material? Material =>
        CustomMaterial.OrNull() ?? (supportEmoji && Font is DynamicFont font ? EmojiMaterialFor(font) : Font.Material);

    internal override TextSettings Settings => base.Settings with
    {
        Markup = Markup && !IsEdited,
        supportEmoji = supportEmoji,
        EmojiRevision = supportEmoji ? UnicodeParser.Revision : 0,
        RightToLeft = IsEdited ? EditsRightToLeft : Arabic || isArabic,
    };

    private protected override Font Font => BitmapFont.OrNull() ?? base.Font;

    /// <summary>The address of the link at a point, if there is one.</summary>
    public string? GetUrlAt(Vector3 worldPoint) => Frame.CharacterAt(ToLocal(worldPoint))?.Url;

    /// <summary>The index in <see cref="ProcessedText"/> of the character that covers a point, or -1.</summary>
    public int GetCharacterIndexAt(Vector3 worldPoint) => Frame.CharacterAt(ToLocal(worldPoint))?.Slot ?? -1;

    protected override void Awake()
    {
        base.Awake();
        ToolkitHost.Current.OnLabelAwake(this);
    }

    protected override void OnDestroy()
    {
        emojiMaterial?.Destroy();
        emojiMaterial = null;
        base.OnDestroy();
    }

    private Material EmojiMaterialFor(DynamicFont font)
    {
        if (!emojiMaterial.Exists())
        {
            emojiMaterial = new Material(WidgetShaders.Find(WidgetShaders.Text));
            emojiMaterial.SetTexture(EmojiTextureProperty, ToolkitHost.Current.FindTexture(EmojiAtlas));
        }

        emojiMaterial.MainTexture = font.Texture;
        return emojiMaterial;
    }

    /// <summary>What all labels of one engine have in common.</summary>
    private sealed class Shared
    {
        public bool Arabic { get; set; }
    }
}
