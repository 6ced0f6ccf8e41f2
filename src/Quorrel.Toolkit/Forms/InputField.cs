using System.Diagnostics.CodeAnalysis;
using Quorrel.Engine.Input;
using Quorrel.Toolkit.Text.Editing;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Forms;

/// <summary>A one-line text box of a form. Its own colour is that of its background.</summary>
public sealed class InputField() : FormControl(FormStyle.Well), ISelectHandler, IDragHandler
{
    private readonly EditSession session = new();

    /// <summary>The frame in which the field got the keyboard, whose Tab was meant for the field before.</summary>
    private int focusedFrame = -1;

    [AllowNull]
    public string Text
    {
        get => session.Editor.Text;
        set => session.Editor.Text = value ?? "";
    }

    /// <summary>A hint that is shown while there is no text.</summary>
    public string Placeholder { get; set; } = "";

    /// <inheritdoc cref="EditSession.IsReadOnly"/>
    public bool IsReadOnly
    {
        get => session.IsReadOnly;
        set => session.IsReadOnly = value;
    }

    /// <summary>Runs when the user has changed the text.</summary>
    public List<EventDelegate> Changed { get; set; } = [];

    /// <summary>Runs when the user presses Enter.</summary>
    public List<EventDelegate> Submitted { get; set; } = [];

    public bool IsFocused => session.IsFocused;

    private bool TakesTab => IsActiveAndEnabled && Interactable && !IsReadOnly;

    /// <summary>The part that shows the text.</summary>
    public FormText ValueText => field ??= Part<FormText>("Text", text => text.Alignment = TextAlignment.Left);

    private protected override Color ShownColor => Color;

    private protected override Color ShownBorderColor => IsFocused ? FormStyle.Accent : BorderColor;

    private FormText PlaceholderText => field ??= Part<FormText>("Placeholder", text =>
    {
        text.Alignment = TextAlignment.Left;
        text.Color = FormStyle.FaintText;
        text.Italic = true;
    });

    void ISelectHandler.OnSelect(bool isSelected)
    {
        session.IsFocused = isSelected && Interactable;
        focusedFrame = Time.FrameCount;
        MarkChanged();
    }

    void IDragHandler.OnDrag(Vector2 delta) => session.FollowPointer(ValueText, select: true);

    protected override void Update()
    {
        if (IsFocused && focusedFrame != Time.FrameCount && TabStroke() is { } backwards)
        {
            MoveFocus(backwards);
            return;
        }

        session.ReadKeyboard(SceneObject, Changed, Submitted);
    }

    protected override void OnDisable()
    {
        session.Release(SceneObject);
        base.OnDisable();
    }

    private protected override void UpdateParts()
    {
        Stretch(ValueText, FormStyle.Padding, FormStyle.Padding);
        Stretch(PlaceholderText, FormStyle.Padding, FormStyle.Padding);
        PlaceholderText.Text = Text.Length == 0 ? Placeholder : "";
        PlaceholderText.FontSize = ValueText.FontSize;
        session.Show(ValueText);
    }

    /// <summary>Whether a Tab was pressed this frame, and if so whether with Shift, which goes back.</summary>
    private static bool? TabStroke()
    {
        foreach (var stroke in Keyboard.Strokes)
        {
            if (stroke.Key == Key.Tab)
            {
                return stroke.Modifiers.HasFlag(KeyModifiers.Shift);
            }
        }

        return null;
    }

    /// <summary>Gives the keyboard to the next field of the interface that can be edited, its text selected.</summary>
    private void MoveFocus(bool backwards)
    {
        if (WidgetRoot.Above(SceneObject) is not { } root)
        {
            return;
        }

        List<InputField> fields =
            [.. root.SceneObject.GetAllInChildren<InputField>().Where(field => field == this || field.TakesTab)];
        int step = backwards ? fields.Count - 1 : 1;
        var next = fields[(fields.IndexOf(this) + step) % fields.Count];
        if (next != this)
        {
            EventCamera.Selected = next.SceneObject;
            next.session.Editor.SelectAll();
            next.GetInParents<ScrollList>()?.BringIntoView(next);
        }
    }

    private protected override void OnPressed() => session.FollowPointer(ValueText, select: false);

    private protected override void OnClicked() => EventCamera.Selected = SceneObject;
}
