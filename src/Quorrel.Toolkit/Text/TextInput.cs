using System.Diagnostics.CodeAnalysis;
using Quorrel.Toolkit.Text.Editing;

namespace Quorrel.Toolkit.Text;

/// <summary>Lets the player type into a label. It needs a collider, and listens while it is selected.</summary>
public sealed class TextInput : Component, ISelectHandler, IPressHandler, IDragHandler
{
    private readonly EditSession session = new();

    /// <summary>The label that shows the text; none stands for the first one on or below this object.</summary>
    public Label? Label { get; set; }

    /// <summary>A hint that is shown while there is no text.</summary>
    public Label? Placeholder { get; set; }

    [AllowNull]
    public string Value
    {
        get => session.Editor.Text;
        set => session.Editor.Text = value ?? "";
    }

    /// <inheritdoc cref="TextEditor.CharacterLimit"/>
    public int CharacterLimit
    {
        get => session.Editor.CharacterLimit;
        set => session.Editor.CharacterLimit = value;
    }

    public InputFilter Filter
    {
        get => session.Editor.Filter;
        set => session.Editor.Filter = value;
    }

    /// <summary>Whether Shift and Enter start a new line.</summary>
    public bool Multiline
    {
        get => session.Editor.Multiline;
        set => session.Editor.Multiline = value;
    }

    /// <summary>Runs when the player has changed the text.</summary>
    public List<EventDelegate> Changed { get; set; } = [];

    /// <summary>Runs when the player presses Enter.</summary>
    public List<EventDelegate> Submitted { get; set; } = [];

    public bool IsFocused => session.IsFocused;

    public void Focus() => EventCamera.Selected = SceneObject;

    /// <summary>Puts a text in at the caret, as if it had been typed.</summary>
    public void Insert(string text)
    {
        session.Editor.Insert(text);
        Changed.Run();
    }

    void ISelectHandler.OnSelect(bool isSelected) => session.IsFocused = isSelected;

    void IPressHandler.OnPress(bool isDown)
    {
        if (isDown)
        {
            PointAtPointer(select: false);
        }
    }

    void IDragHandler.OnDrag(Vector2 delta) => PointAtPointer(select: true);

    protected override void Start() => Label ??= GetInChildren<Label>();

    protected override void OnDisable() => session.Release(SceneObject);

    protected override void Update() => session.ReadKeyboard(SceneObject, Changed, Submitted);

    protected override void LateUpdate()
    {
        Placeholder.OrNull()?.Enabled = Value.Length == 0;
        if (Label.Exists())
        {
            session.Show(Label);
        }
    }

    private void PointAtPointer(bool select)
    {
        if (Label.Exists())
        {
            session.FollowPointer(Label, select);
        }
    }
}
