using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>
/// Turns a laid-out text into quads. Glyphs are drawn at the size they have on the screen and baselines lie on whole
/// pixels, which keeps them sharp as long as the widget's origin lies on one too.
/// </summary>
public readonly struct TextPrinter(TextFrame frame, WidgetGeometry geometry, float pixelsPerUnit)
{
    /// <summary>Added to u, this tells the text shader to draw from its second texture, the emoji atlas.</summary>
    private const float SecondTexture = 2;

    // In ems; heights are above the baseline.
    private const float ItalicSlant = 0.2f;
    private const float UnderlineHeight = -0.14f;
    private const float StrikeHeight = 0.28f;
    private const float RuleThickness = 0.06f;

    private const float Diagonal = 0.7071f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
        new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal),
    ];

    /// <summary>The colour of letters outside colour tags. Its alpha applies to everything.</summary>
    public required Color Color { get; init; }

    public TextEffect Effect { get; init; }

    public Color EffectColor { get; init; }

    public Vector2 EffectDistance { get; init; }

    /// <summary>Characters from this slot on keep their places but are not drawn.</summary>
    public int VisibleSlots { get; init; } = int.MaxValue;

    private TextSettings Settings => frame.Layout.Settings;

    public void Print()
    {
        if (Effect == TextEffect.Shadow)
        {
            PrintLines(new Vector2(EffectDistance.X, -Snapped(EffectDistance.Y)), isEffect: true);
        }
        else if (Effect == TextEffect.Outline)
        {
            foreach (var direction in OutlineDirections)
            {
                PrintLines(direction * EffectDistance, isEffect: true);
            }
        }

        PrintLines(Vector2.Zero, isEffect: false);
    }

    /// <summary>Fills a rectangle on whole pixels, at least one each way, with the font's own material.</summary>
    public void PrintBox(Rect box, Color color)
    {
        var corner = new Vector2(Snapped(box.X), Snapped(box.Y));
        float width = MathF.Max(Snapped(box.XMax) - corner.X, 1 / pixelsPerUnit);
        float height = MathF.Max(Snapped(box.Height), 1 / pixelsPerUnit);
        geometry.AddQuad(new Rect(corner.X, corner.Y, width, height), Settings.Font.SolidUv, color);
    }

    private void PrintLines(Vector2 shift, bool isEffect)
    {
        var layout = frame.Layout;
        for (int line = 0; line < layout.Lines.Length; line++)
        {
            var origin = frame.OriginOf(line);
            float baseline = Snapped(origin.Y - (Settings.Font.Ascent * Settings.FontSize));
            foreach (ref readonly var character in layout.Characters[layout.Lines[line].Characters])
            {
                if (character.Slot >= VisibleSlots)
                {
                    return;
                }

                float x = Snapped(origin.X) + character.X;
                if (character.Symbol is null)
                {
                    var color = isEffect ? Faded(EffectColor) : character.Color is { } own ? Faded(own) : Color;
                    PrintCharacter(character, new Vector2(x, baseline) + shift, color);
                }
                else if (!isEffect)
                {
                    PrintSymbol(character.Symbol, new Vector2(x, origin.Y));
                }
            }
        }
    }

    private void PrintCharacter(in PlacedCharacter character, Vector2 pen, Color color)
    {
        float size = Settings.FontSize;
        var glyph = Settings.Font.GetImage(character.Code, Settings.IsBold(character.Styles), size * pixelsPerUnit);
        if (glyph.Area.Width > 0)
        {
            var place = pen + character.Offset with { Y = Snapped(character.Offset.Y) };
            float slant = (character.Styles & TextStyles.Italic) != 0 ? ItalicSlant : 0;
            PrintGlyph(glyph, place, slant, color);
        }

        if (character.Advance > 0 && (character.Styles & TextStyles.Underline) != 0)
        {
            PrintBox(new Rect(pen.X, pen.Y + (UnderlineHeight * size), character.Advance, RuleThickness * size), color);
        }

        if (character.Advance > 0 && (character.Styles & TextStyles.Strike) != 0)
        {
            PrintBox(new Rect(pen.X, pen.Y + (StrikeHeight * size), character.Advance, RuleThickness * size), color);
        }
    }

    private void PrintGlyph(GlyphImage glyph, Vector2 pen, float slant, Color color)
    {
        var (min, max, uv) = (glyph.Area.Min / pixelsPerUnit, glyph.Area.Max / pixelsPerUnit, glyph.Uv);
        geometry.AddVertex(pen + new Vector2(min.X + (slant * min.Y), min.Y), new(uv.X, uv.Y), color);
        geometry.AddVertex(pen + new Vector2(min.X + (slant * max.Y), max.Y), new(uv.X, uv.YMax), color);
        geometry.AddVertex(pen + new Vector2(max.X + (slant * max.Y), max.Y), new(uv.XMax, uv.YMax), color);
        geometry.AddVertex(pen + new Vector2(max.X + (slant * min.Y), min.Y), new(uv.XMax, uv.Y), color);
    }

    // Centred on the middle of the line, in its own colours.
    private void PrintSymbol(Symbol symbol, Vector2 lineTop)
    {
        var size = new Vector2(symbol.Width, symbol.Height) * symbol.scale * Settings.FontScale;
        float top = lineTop.Y + ((size.Y - Settings.FontSize) / 2);
        var uv = symbol.Uv;
        geometry.AddQuad(
            new Rect(lineTop.X, top - size.Y, size.X, size.Y),
            new Rect(uv.X + (Settings.supportEmoji ? SecondTexture : 0), uv.Y, uv.Width, uv.Height),
            Faded(Color.White));
    }

    private Color Faded(Color color) => color with { A = color.A * Color.A };

    private float Snapped(float length) => MathF.Round(length * pixelsPerUnit) / pixelsPerUnit;
}
