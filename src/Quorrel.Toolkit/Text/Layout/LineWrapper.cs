using Quorrel.Emoji;
using Quorrel.Toolkit.Text.RightToLeft;

namespace Quorrel.Toolkit.Text.Layout;

/// <summary>Breaks a text into lines no wider than its region, in one pass.</summary>
public sealed class LineWrapper
{
    /// <summary>Keeps a text that was measured to a width from being wrapped by a rounding error.</summary>
    private const float Slack = 0.01f;

    private readonly UnicodeText text;
    private readonly TextSettings settings;
    private readonly UnicodeTextBuilder output = new();
    private readonly MarkupState markup = new();
    private readonly List<int> addedBreaks = [];
    private readonly List<int> wrapBreaks = [];

    /// <summary>For a text that will be converted, the joined form of each letter, which is often narrower.</summary>
    private readonly int[]? shapes;

    private int position;
    private int linesLeft;
    private float pen;
    private int previous;
    private int emojiEnd = -1;
    private bool fits = true;

    /// <summary>The last place on this line where it may end.</summary>
    private Break? betweenWords;

    /// <summary>The last place on this line where it can end if a word is wider than the region.</summary>
    private Break? betweenLetters;

    private LineWrapper(UnicodeText text, TextSettings settings)
    {
        this.text = text;
        this.settings = settings;
        linesLeft = settings.LineLimit - 1;
        shapes = settings.RightToLeft
            ? ArabicShaper.Shape([.. Enumerable.Range(0, text.Length).Select(text.CodePointAt)])
            : null;
    }

    public static WrapResult Wrap(UnicodeText text, TextSettings settings)
    {
        if (settings.Width < 1 || settings.Height < 1)
        {
            return new WrapResult(new UnicodeText("", settings.supportEmoji), Fits: text.Length == 0, []);
        }

        var wrapper = new LineWrapper(text, settings);
        bool hasRoom = true;
        while (hasRoom && wrapper.position < text.Length)
        {
            hasRoom = wrapper.TakeNext();
        }

        var lines = wrapper.output.ToUnicodeText(text.codes is not null);
        return new WrapResult(lines, hasRoom && wrapper.fits, wrapper.addedBreaks) { WrapBreaks = wrapper.wrapBreaks };
    }

    private bool TakeNext()
    {
        int tagEnd = position;
        if (settings.Markup && Markup.TryRead(text, ref tagEnd, markup))
        {
            Copy(tagEnd - position);
            return true;
        }

        int code = shapes?[position] ?? text.CodePointAt(position);
        if (code == '\n')
        {
            return TakeLineFeed();
        }

        if (code == ArabicShaper.Merged || Characters.IsInvisible(code))
        {
            betweenWords = Characters.InvitesBreak(code) ? new Break(output.Length, pen) : betweenWords;
            Copy(1);
            return true;
        }

        return TakeCharacter(code);
    }

    private bool TakeLineFeed()
    {
        if (linesLeft-- == 0)
        {
            return false;
        }

        Copy(1);
        (pen, previous, betweenWords, betweenLetters) = (0, 0, null, null);
        return true;
    }

    private bool TakeCharacter(int code)
    {
        NoteBreaksBefore(code);
        var symbol = settings.SymbolAt(text, position);
        float advance = symbol is null
            ? settings.KerningOf(previous, code, markup.Styles) + settings.AdvanceOf(code, markup.Styles)
            : settings.AdvanceOf(symbol) + settings.Spacing.X;

        // The parts of an emoji sequence are measured one by one, but no line may end among them.
        if (symbol is not null && settings.supportEmoji && position > emojiEnd)
        {
            UnicodeParser.GetSymbolSqeuence(text, position, text.Length - position, ref emojiEnd);
        }

        // Spaces hang over the edge, so that none is ever the first thing on a line.
        if (code != ' ' && !MakeRoomFor(advance - settings.Spacing.X))
        {
            return false;
        }

        pen += advance;
        previous = Characters.IsMark(code) ? previous : code;
        if (code == ' ')
        {
            betweenWords = new Break(output.Length, pen, ReplacesSpace: true);
        }

        Copy(symbol?.Sequence.Length ?? 1);
        return true;
    }

    private void NoteBreaksBefore(int code)
    {
        if (previous is 0 or ' ' || code == ' ' || position <= emojiEnd || Characters.Cling(previous, code))
        {
            return;
        }

        betweenLetters = new Break(output.Length, pen, SplitsWord: !Characters.IsThai(code));
        if (Characters.MayBreakBetween(previous, code))
        {
            betweenWords = new Break(output.Length, pen);
        }
    }

    private bool MakeRoomFor(float width)
    {
        while (pen + width > settings.Width + Slack)
        {
            if ((betweenWords ?? betweenLetters) is not { } place)
            {
                fits = false;
                return true;
            }

            if (linesLeft-- == 0)
            {
                output.Length = place.Slot;
                return false;
            }

            BreakAt(place);
        }

        return true;
    }

    private void BreakAt(Break place)
    {
        int shift = place.ReplacesSpace ? 0 : 1;
        if (place.ReplacesSpace)
        {
            output[place.Slot] = '\n';
        }
        else
        {
            output.Insert(place.Slot, "\n");
            addedBreaks.Add(place.Slot);
        }

        wrapBreaks.Add(place.Slot);
        fits &= !place.SplitsWord;
        pen -= place.Pen;
        betweenWords = null;
        betweenLetters = betweenLetters is { } later && later.Slot > place.Slot
            ? later with { Slot = later.Slot + shift, Pen = later.Pen - place.Pen }
            : null;
    }

    private void Copy(int slots)
    {
        for (int end = position + slots; position < end; position++)
        {
            output.Append(text[position]);
        }
    }

    /// <summary>A place in the output where a line can end, and the pen's position where the next one starts.</summary>
    private readonly record struct Break(int Slot, float Pen, bool ReplacesSpace = false, bool SplitsWord = false);
}
