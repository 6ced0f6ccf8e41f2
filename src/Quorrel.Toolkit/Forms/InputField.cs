using System.Diagnostics.CodeAnalysis;
using Quorrel.Toolkit.Text.Editing;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Forms;

/// <summary>A one-line text box of a form. Its own colour is that of its background.</summary>
public sealed class InputField() : FormControl(FormStyle.Well), ISelectHandler, IDragHandler
{
    private readonly EditSession session = new();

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
        MarkChanged();
    }

    void IDragHandler.OnDrag(Vector2 delta) => session.FollowPointer(ValueText, select: true);

    protected override void Update() => session.ReadKeyboard(SceneObject, Changed, Submitted);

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

    private protected override void OnPressed() => session.FollowPointer(ValueText, select: false);

    private protected override void OnClicked() => EventCamera.Selected = SceneObject;
}
