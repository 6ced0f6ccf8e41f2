using Quorrel.Emoji;
using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>Everything that decides how a text is wrapped and placed. Lengths are in the units of its widget.</summary>
public readonly record struct TextSettings(Font Font, int FontSize)
{
    /// <summary>The extent of a region that has no limit.</summary>
    public const float Unbounded = 1_000_000;

    public float Width { get; init; } = Unbounded;

    public float Height { get; init; } = Unbounded;

    /// <summary>The most lines to show; 0 for as many as the height allows.</summary>
    public int MaxLines { get; init; }

    /// <summary>Extra room between characters (x) and between lines (y).</summary>
    public Vector2 Spacing { get; init; }

    /// <summary>The styles of the whole text, to which its tags add.</summary>
    public TextStyles Styles { get; init; }

    /// <summary>Whether tags and a bitmap font's symbols are read as such, or printed as they stand.</summary>
    public bool Markup { get; init; }

    public bool supportEmoji { get; init; }

    public bool RightToLeft { get; init; }

    /// <summary>Lowers the font size until the whole text fits the region.</summary>
    public bool ShrinkToFit { get; init; }

    /// <summary>How much the font, and with it every symbol, is scaled from its native size.</summary>
    public float FontScale => (float)FontSize / Font.NativeSize;

    /// <summary>The distance from one line to the next. A line itself is as high as the font size.</summary>
    public float LineStep => MathF.Max(1, MathF.Round(FontSize * Font.LineHeight) + Spacing.Y);

    /// <summary>How many lines the region takes; the first is shown even where it is too high.</summary>
    public int LineLimit =>
        Math.Clamp((int)((Height - FontSize) / LineStep) + 1, 1, MaxLines > 0 ? MaxLines : int.MaxValue);

    /// <summary>Tells settings made before the emoji table was replaced from those made after.</summary>
    internal int EmojiRevision { get; init; }

    /// <summary>The picture that stands for the character at a slot, if there is one.</summary>
    internal Symbol? SymbolAt(UnicodeText text, int slot) =>
        supportEmoji ? UnicodeParser.GetSymbol(text[slot]) : Markup ? Font.MatchSymbol(text.text, slot) : null;

    internal float AdvanceOf(Symbol symbol) => symbol.Advance * symbol.scale * FontScale;

    /// <summary>How far the pen moves for a character; marks take no room.</summary>
    internal float AdvanceOf(int code, TextStyles styles) =>
        Characters.IsMark(code) ? 0 : (Font.Measure(code, IsBold(styles)).Advance * FontSize) + Spacing.X;

    internal float KerningOf(int previous, int code, TextStyles styles) =>
        Font.Kerning(previous, code, IsBold(styles)) * FontSize;

    internal bool IsBold(TextStyles styles) => ((Styles | styles) & TextStyles.Bold) != 0;
}
