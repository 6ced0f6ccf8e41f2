using System.Globalization;
using System.Text;

namespace Quorrel.Toolkit.Text.Editing;

/// <summary>
/// A text being edited, with its caret and selection. It moves and deletes by what a reader takes for one character:
/// a letter with its marks, or a whole emoji sequence.
/// </summary>
public sealed class TextEditor
{
    private string text = "";

    /// <summary>The whole text. Setting it applies the limits and puts the caret at its end.</summary>
    public string Text
    {
        get => text;
        set
        {
            SelectAll();
            Insert(value);
        }
    }

    /// <summary>The index of the UTF-16 unit before which the caret stands.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the same as the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>The most UTF-16 units that the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Multiline { get; set; }

    public InputFilter Filter { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => text[SelectionStart..SelectionEnd];

    public void SelectAll() => (Anchor, Caret) = (0, text.Length);

    /// <summary>Moves the caret to an index, or to the start of the character that the index lies in.</summary>
    public void MoveTo(int index, bool select = false)
    {
        Caret = index >= text.Length ? text.Length : BoundaryBefore(Math.Max(index, 0) + 1);
        Anchor = select ? Anchor : Caret;
    }

    public void MoveBack(bool byWord = false, bool select = false) =>
        MoveTo(HasSelection && !select ? SelectionStart : byWord ? WordStart() : BoundaryBefore(Caret), select);

    public void MoveForward(bool byWord = false, bool select = false) =>
        MoveTo(HasSelection && !select ? SelectionEnd : byWord ? WordEnd() : BoundaryAfter(Caret), select);

    public void MoveToLineStart(bool select = false) => MoveTo(text.AsSpan(0, Caret).LastIndexOf('\n') + 1, select);

    public void MoveToLineEnd(bool select = false) =>
        MoveTo(text.IndexOf('\n', Caret) is >= 0 and var end ? end : text.Length, select);

    /// <summary>Puts a text in place of the selection, as far as the filter and the limit let it in.</summary>
    public void Insert(string addition)
    {
        var before = new StringBuilder().Append(text, 0, SelectionStart);
        string after = text[SelectionEnd..];
        var characters = StringInfo.GetTextElementEnumerator(Cleaned(addition));
        while (characters.MoveNext())
        {
            string character = characters.GetTextElement();
            if (CharacterLimit > 0 && before.Length + character.Length + after.Length > CharacterLimit)
            {
                break;
            }

            if (Filter == InputFilter.None || IsStartOfNumber($"{before}{character}{after}"))
            {
                before.Append(character);
            }
        }

        Anchor = Caret = before.Length;
        text = before.Append(after).ToString();
    }

    /// <summary>Deletes the selection or, without one, what stands before the caret.</summary>
    public void DeleteBack(bool byWord = false)
    {
        if (!HasSelection)
        {
            MoveBack(byWord, select: true);
        }

        Insert("");
    }

    /// <summary>Deletes the selection or, without one, what stands after the caret.</summary>
    public void DeleteForward(bool byWord = false)
    {
        if (!HasSelection)
        {
            MoveForward(byWord, select: true);
        }

        Insert("");
    }

    /// <summary>The index after the character that starts at an index.</summary>
    public int BoundaryAfter(int index) => index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    /// <summary>The start of the last character that begins before an index.</summary>
    public int BoundaryBefore(int index)
    {
        int boundary = 0;
        for (int next = 0; next < index; next = BoundaryAfter(next))
        {
            boundary = next;
        }

        return boundary;
    }

    // Pasted text may hold anything: lone surrogates become U+FFFD here, and control characters go.
    private string Cleaned(string addition)
    {
        var cleaned = new StringBuilder(addition.Length);
        foreach (var rune in addition.ReplaceLineEndings(Multiline ? "\n" : " ").Replace('\t', ' ').EnumerateRunes())
        {
            if (rune.Value == '\n' || !Rune.IsControl(rune))
            {
                cleaned.Append(rune);
            }
        }

        return cleaned.ToString();
    }

    private bool IsStartOfNumber(ReadOnlySpan<char> candidate)
    {
        var digits = candidate is ['-', .. var unsigned] ? unsigned : candidate;
        int point = Filter == InputFilter.Decimal ? digits.IndexOf('.') : -1;
        return !digits[..Math.Max(point, 0)].ContainsAnyExceptInRange('0', '9')
            && !digits[(point + 1)..].ContainsAnyExceptInRange('0', '9');
    }

    private int WordStart() => text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1;

    private int WordEnd()
    {
        var word = text.AsSpan(Caret).TrimStart();
        return word.IndexOfAny(' ', '\n') is >= 0 and var length ? text.Length - word.Length + length : text.Length;
    }
}
