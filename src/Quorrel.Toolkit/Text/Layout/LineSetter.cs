/*
 * Gives each visible character of an already wrapped text its line and pen position, in one pass.
 * Run reads markup tags into shared state and hands every other slot to SetCharacter, which sorts
 * it into line feed, symbol, mark or letter. Placed stamps the pen and open styles on the result,
 * and EndLine closes a line and resets the pen. An instance serves one Run, since slot is not
 * rewound.
 */
using Quorrel.Emoji;
using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>Walks a wrapped text and gives each of its characters a place in a line.</summary>
internal sealed class LineSetter(
    UnicodeText text,
    TextSettings settings,
    List<PlacedCharacter> characters,
    List<TextLine> lines)
{
    /// <summary>A Thai vowel that brings a ring with it, which goes on the consonant below any tone mark.</summary>
    private const int SaraAm = 0x0E33;
    private const int Nikhahit = 0x0E4D;

    private readonly MarkupState markup = new();

    private int slot;
    private int lineStartSlot;
    private int lineStartCharacter;
    private float pen;
    private float lineWidth;
    private PlacedCharacter? letter;
    /// <summary>
    /// Outlives its letter at a line end or symbol, but is only read while letter is set, and
    /// SetLetter clears it.
    /// </summary>
    private MarkStack? marks;

    public void Run()
    {
        while (slot < text.Length)
        {
            if (!(settings.Markup && Markup.TryRead(text, ref slot, markup)))
            {
                SetCharacter(text.CodePointAt(slot));
                slot++;
            }
        }

        EndLine(text.Length, text.Length);
    }

    private void SetCharacter(int code)
    {
        if (code == '\n')
        {
            EndLine(slot, slot + 1);
        }
        else if (Characters.IsInvisible(code))
        {
            return;
        }
        else if (settings.SymbolAt(text, slot) is { } symbol)
        {
            SetSymbol(code, symbol);
        }
        else if (Characters.IsMark(code))
        {
            SetMark(code);
        }
        else
        {
            SetLetter(code);
        }
    }

    private void SetLetter(int code)
    {
        // Kerning moves the pen before Placed records it; code 0 stands for no neighbour, at a
        // line start or after a symbol.
        pen += settings.KerningOf(letter?.Code ?? 0, code, markup.Styles);
        letter = Placed(code, settings.AdvanceOf(code, markup.Styles));
        marks = null;
        Advance(letter.Value);
    }

    private void SetMark(int code)
    {
        if (letter is not { } bearer)
        {
            characters.Add(Placed(code, 0));
            return;
        }

        bool bold = settings.IsBold(markup.Styles);
        var stack = marks ?? new MarkStack(bearer.Code, settings.Font.Measure(bearer.Code, bold));
        // The ring is stacked first, so that the tone mark typed before the vowel lands above it.
        if (slot + 1 < text.Length && text[slot + 1] == SaraAm)
        {
            stack.Place(Nikhahit, settings.Font.Measure(Nikhahit, bold).Ink);
        }

        var fromBearer = stack.Place(code, settings.Font.Measure(code, bold).Ink) * settings.FontSize;
        // MarkStack is a struct, so the changed copy must be stored for the next mark.
        marks = stack;
        // The offset counts from the pen, already past the letter: bearer at 10, pen at 18 and a
        // mark 3 in give -5.
        characters.Add(Placed(code, 0) with { Offset = fromBearer with { X = bearer.X + fromBearer.X - pen } });
    }

    private void SetSymbol(int code, Symbol single)
    {
        int end = slot + single.Sequence.Length - 1;
        var symbol = settings.supportEmoji
            ? UnicodeParser.GetSymbolSqeuence(text, slot, text.Length - slot, ref end) ?? single
            : single;

        float advance = settings.AdvanceOf(symbol);
        if (MathF.Round(pen + advance) > settings.Width)
        {
            if (pen == 0)
            {
                // No line is wide enough for the picture, and printing stops.
                slot = text.Length;
                return;
            }

            // Nothing is consumed, so the next line starts at this same slot.
            EndLine(slot, slot);
        }

        Advance(Placed(code, advance + settings.Spacing.X) with { Symbol = symbol });
        letter = null;
        // Stops on the sequence's last slot, because Run adds one.
        slot = end;
    }

    private PlacedCharacter Placed(int code, float advance) => new(slot, code, pen, advance)
    {
        Styles = settings.Styles | markup.Styles,
        Color = markup.Color,
        Url = markup.Url,
    };

    private void Advance(PlacedCharacter character)
    {
        characters.Add(character);
        pen += character.Advance;
        // Trailing spaces move the pen but widen the line only once something follows.
        lineWidth = character.Code == ' ' ? lineWidth : pen - settings.Spacing.X;
    }

    private void EndLine(int endSlot, int nextStartSlot)
    {
        lines.Add(new TextLine(lineStartSlot, endSlot, lineStartCharacter..characters.Count, lineWidth));
        (lineStartSlot, lineStartCharacter) = (nextStartSlot, characters.Count);
        (pen, lineWidth, letter) = (0, 0, null);
    }
}
