/*
 * Turns the keyboard strokes of one frame into calls on a TextEditor. ApplyFrame takes them in
 * order and gives each first to Navigate, which moves, selects and copies, and then, unless the
 * field is read-only, to Change, which edits. Escape, or Enter that breaks no line, ends the loop,
 * and its outcome tells the caller how the field was left.
 */
using Quorrel.Engine.Input;

namespace Quorrel.Toolkit.Text.Editing;

/// <summary>What the keys of a desktop do to a text that is being edited.</summary>
internal readonly struct EditKeys(TextEditor editor, bool isReadOnly, CaretMover moveByLines)
{
    /// <summary>Applies this frame's strokes, up to one that ends the editing.</summary>
    public EditOutcome ApplyFrame()
    {
        foreach (var stroke in Keyboard.Strokes)
        {
            // Only Shift+Enter in a multiline field breaks a line; any other Enter submits.
            bool breaksLine = editor.Multiline && stroke.Modifiers.HasFlag(KeyModifiers.Shift);
            if (stroke.Key == Key.Escape || (stroke.Key == Key.Enter && !breaksLine))
            {
                // Edits from earlier strokes stay in the editor even on Escape, while later
                // strokes of the frame are dropped.
                return stroke.Key == Key.Escape ? EditOutcome.Dismissed : EditOutcome.Submitted;
            }

            // Control with Alt is how some keyboards reach their third row of characters.
            bool control = (stroke.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) == KeyModifiers.Control;
            // This must run before Change: for a cut, Navigate copies the selection that Change
            // then deletes.
            Navigate(stroke.Key, control, stroke.Modifiers.HasFlag(KeyModifiers.Shift));
            if (!isReadOnly)
            {
                Change(stroke, control);
            }
        }

        return EditOutcome.Editing;
    }

    private void Navigate(Key key, bool control, bool shift)
    {
        switch (key)
        {
            case Key.Left:
                editor.MoveBack(byWord: control, select: shift);
                break;
            case Key.Right:
                editor.MoveForward(byWord: control, select: shift);
                break;
            case Key.Up or Key.Down:
                moveByLines(key == Key.Up ? -1 : 1, select: shift);
                break;
            case Key.Home:
                editor.MoveToLineStart(select: shift);
                break;
            case Key.End:
                editor.MoveToLineEnd(select: shift);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            // Without a selection the clipboard keeps what it held. A read-only field can still
            // copy, even with the cut key.
            case Key.C or Key.X when control && editor.HasSelection:
                Clipboard.Text = editor.Selection;
                break;
        }
    }

    private void Change(KeyStroke stroke, bool control)
    {
        switch (stroke.Key)
        {
            case Key.None when stroke.Text is not null:
                editor.Insert(stroke.Text);
                break;
            // Only an Enter that breaks a line gets this far, as ApplyFrame returns on the others.
            case Key.Enter:
                editor.Insert("\n");
                break;
            case Key.Backspace:
                editor.DeleteBack(byWord: control);
                break;
            case Key.Delete:
                editor.DeleteForward(byWord: control);
                break;
            case Key.X when control:
                // Inserting nothing replaces the selection with nothing; without a selection the
                // text stays as it is.
                editor.Insert("");
                break;
            case Key.V when control:
                editor.Insert(Clipboard.Text);
                break;
        }
    }
}
