using Quorrel.Engine.Input;
using Quorrel.Toolkit.Text.Layout;
using Quorrel.Toolkit.Text.RightToLeft;

namespace Quorrel.Toolkit.Text.Editing;

/// <summary>
/// Joins a <see cref="TextEditor"/> to the keyboard, the pointer and the widget that shows it. The game's text input
/// and the input field of forms are both thin components around one.
/// </summary>
internal sealed class EditSession
{
    private const float BlinkSeconds = 0.53f;

    private readonly TextWindow window = new();
    private (string Text, int Caret, int Anchor, bool IsFocused, TextSettings Settings) shown;
    private TextWidget? shownIn;
    private float lastActivity;

    public TextEditor Editor { get; } = new();

    /// <summary>Lets the text be selected and copied, but not changed.</summary>
    public bool IsReadOnly { get; set; }

    public bool IsFocused
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                lastActivity = Time.RealNow;
                Keyboard.TextInputArea = null;
                Editor.MoveTo(Editor.Caret);
            }
        }
    }

    /// <summary>Gives the keyboard up, if the field on an object has it.</summary>
    public void Release(SceneObject owner)
    {
        IsFocused = false;
        if (EventCamera.Selected == owner)
        {
            EventCamera.Selected = null;
        }
    }

    /// <summary>Applies what was typed since the last frame, and runs the field's delegates.</summary>
    public void ReadKeyboard(SceneObject owner, List<EventDelegate> changed, List<EventDelegate> submitted)
    {
        if (!IsFocused || Keyboard.Strokes.IsEmpty)
        {
            return;
        }

        string before = Editor.Text;
        var outcome = new EditKeys(Editor, IsReadOnly, MoveByLines).ApplyFrame();
        if (outcome == EditOutcome.Dismissed)
        {
            Release(owner);
        }

        if (Editor.Text != before)
        {
            changed.Run();
        }

        if (outcome == EditOutcome.Submitted)
        {
            submitted.Run();
        }
    }

    /// <summary>Moves the caret to the pointer whose event is being delivered.</summary>
    public void FollowPointer(TextWidget widget, bool select)
    {
        if (EventCamera.CurrentPointer is { Camera: { } camera } pointer)
        {
            var point = widget.ToLocal(camera.ScreenRay(pointer.Position).Origin);
            Editor.MoveTo(window.Start + new CaretMap(widget.Frame).IndexNear(point), select);
        }
    }

    /// <summary>Brings a widget up to date with the text, the caret and the selection.</summary>
    public void Show(TextWidget widget)
    {
        shownIn = widget;
        widget.IsEdited = true;
        if (shown != (Editor.Text, Editor.Caret, Editor.Anchor, IsFocused, widget.Settings))
        {
            widget.EditsRightToLeft = RightToLeftConverter.IsNeededFor(Editor.Text);
            window.Follow(Editor, IsFocused ? Editor.Caret : 0, widget.Settings);
            widget.Text = Editor.Text[window.Start..window.End];
            shown = (Editor.Text, Editor.Caret, Editor.Anchor, IsFocused, widget.Settings);
            lastActivity = Time.RealNow;
        }

        if (IsFocused)
        {
            Keyboard.TextInputArea = ScreenAreaOf(widget);
        }

        bool caretIsLit = (int)((Time.RealNow - lastActivity) / BlinkSeconds) % 2 == 0;
        widget.EditMarks = IsFocused
            ? new EditMarks(
                caretIsLit ? Editor.Caret - window.Start : null,
                Editor.SelectionStart - window.Start,
                Editor.SelectionEnd - window.Start)
            : null;
    }

    private static Rect ScreenAreaOf(TextWidget widget)
    {
        var camera = EventCamera.CameraFor(widget.SceneObject);
        var rect = widget.LocalRect;
        return camera is null ? default : Rect.FromCorners(OnScreen(rect.Min), OnScreen(rect.Max));

        Vector2 OnScreen(Vector2 corner) =>
            camera.WorldToScreen(widget.Transform.TransformPoint(new Vector3(corner, 0))).AsVector2();
    }

    private void MoveByLines(int lines, bool select)
    {
        if (shownIn.Exists())
        {
            Show(shownIn);
            var map = new CaretMap(shownIn.Frame);
            var caret = map.CaretAt(Editor.Caret - window.Start);
            int index = window.Start + map.IndexNear(caret.Center - new Vector2(0, lines * caret.Height));

            // From the first or last line on show, the step leads just past the edge, which scrolls the next line in.
            int pastEdge = lines < 0 ? window.Start - 1 : Editor.BoundaryAfter(window.End);
            Editor.MoveTo(index == Editor.Caret ? pastEdge : index, select);
        }
    }
}
