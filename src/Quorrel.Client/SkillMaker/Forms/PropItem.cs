/*
 * Edits one schema field through an input, a drop-down or a toggle, and translates between that
 * control and the file's text. The form binds the row with SetData, then writes Value to show an
 * item and reads it back to check or save it. A change in a control goes to the form's
 * OnRowEdited, and the form hands any refusal back through ShowProblem. Choosing a model or an
 * animation also measures the clip on a temporary instance and sets the total time through the
 * form.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.March.Animators;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Forms;
using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Text.Layout;
using Quorrel.Toolkit.Widgets;

namespace SkillMaker;

/// <summary>One row of a form: a field's name, and the one of three controls that edits its value.</summary>
public sealed class PropItem : Component
{
    internal const string TotalTimeField = "attackTotalTime";

    private const string ModelField = "model";
    private const string AnimationField = "animation";
    private const string On = "1";
    private const string Off = "0";
    private const int NameFontSize = 14;
    private const int ValueFontSize = 16;
    private const int ProblemFontSize = 13;

    /// <summary>The height that a problem adds to the row, for a line under its controls.</summary>
    private const int ProblemHeight = 18;

    private static readonly Color ReadOnlyColor = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color ProblemColor = new Color32(255, 130, 120, 255);

    public FormText NameText = null!;
    public InputField InputField = null!;
    public Dropdown Dropdown = null!;
    public Toggle Toggle = null!;

    private PropertyDialogBase propertyDialog = null!;
    /// <summary>
    /// The choices without any extra one, so that Select can start afresh for each value.
    /// </summary>
    private List<string> offered = [];
    private FormText? problemText;
    private int plainHeight;

    /// <summary>The input shows line breaks and tabs as blanks. Unless it is edited, the value keeps them.</summary>
    private (string Stored, string Shown) text = ("", "");

    public PropInfo PropInfo { get; private set; } = null!;

    /// <summary>Why the value cannot be saved, as the row shows it under its field; none while it can.</summary>
    public string? Problem { get; private set; }

    /// <summary>The value as the file holds it.</summary>
    [NotStored]
    public string Value
    {
        get => PropInfo.Type switch
        {
            PropType.Dropdown => Dropdown.Choice,
            PropType.Checkbox => Toggle.IsOn ? On : Off,
            _ => InputField.Text == text.Shown ? text.Stored : InputField.Text,
        };
        set
        {
            switch (PropInfo.Type)
            {
                case PropType.Dropdown:
                    Select(value);
                    break;
                case PropType.Checkbox:
                    // Any text but "1" turns the toggle off, so an empty value reads back as "0".
                    Toggle.IsOn = value == On;
                    break;
                default:
                    InputField.Text = value;
                    // The input is read back after the assignment because it may show the text
                    // differently; the getter compares against that form.
                    text = (value, InputField.Text);
                    break;
            }
        }
    }

    /// <summary>
    /// Must run before Value is used, since both accessors choose the control by PropInfo, and
    /// Select needs the offered choices.
    /// </summary>
    public void SetData(PropertyDialogBase dialog, PropInfo info)
    {
        propertyDialog = dialog;
        PropInfo = info;
        if (info.Type == PropType.Dropdown)
        {
            Dropdown.Options = offered = OptionsFor(info);
        }

        LayOut();
    }

    /// <summary>Shows why the value cannot be saved under the field, or takes that away.</summary>
    public void ShowProblem(string? problem)
    {
        // A row that never had a problem stops here when null is passed, so its problem text is
        // not even created.
        if (problem == Problem)
        {
            return;
        }

        Problem = problem;
        var row = Get<Widget>()!;
        row.Height = plainHeight + (problem is null ? 0 : ProblemHeight);
        // Offsets count from the row's centre. With a plain height of 30, the row grows to 48 and
        // spans -24 to 24; controls raised by 9 fill -6 to 24, and the problem line centred at -15
        // fills the 18 left below.
        float controlsAt = problem is null ? 0 : ProblemHeight / 2f;
        foreach (Widget control in (Widget[])[NameText, InputField, Dropdown, Toggle])
        {
            control.Transform.LocalPosition = control.Transform.LocalPosition with { Y = controlsAt };
        }

        foreach (FormControl control in (FormControl[])[InputField, Dropdown, Toggle])
        {
            control.BorderColor = problem is null ? FormStyle.Border : ProblemColor;
        }

        // The text needs at least one character. Problem itself keeps its small first letter,
        // because the form puts it after the field's name in the status.
        ProblemText.Text = problem is null ? "" : char.ToUpperInvariant(problem[0]) + problem[1..];
        ProblemText.Transform.LocalPosition = new Vector3(InputField.Transform.LocalPosition.X, -plainHeight / 2f, 0);
    }

    /// <summary>Measures the form's animation on the form's model again.</summary>
    public void UpdateAnimationTotalTime() =>
        RefreshAnimationTotalTime(propertyDialog.GetItem(AnimationField)?.ToLowerInvariant());

    /// <summary>Sets the form's total time to the length of a clip of its model, if there are both.</summary>
    public void RefreshAnimationTotalTime(string? animation)
    {
        // Without an animation, a model or its template, the total time stays as it is. The names
        // come from the rows, so while the form is being refilled, those two rows must precede the
        // total time, or the previous item's values are measured.
        if (string.IsNullOrEmpty(animation)
            || propertyDialog.GetItem(ModelField) is not { Length: > 0 } model
            || BundleManager.Instance.GetAsset<Template>(model) is not { } template)
        {
            return;
        }

        float duration = Measure(template, animation);
        propertyDialog.SetItem(TotalTimeField, duration);
        Log.Info(FormattableString.Invariant(
            $"Refresh Animation Total Time, Model:{model}, Animation:{animation}, Duration:{duration}"));
    }

    protected override void Awake()
    {
        NameText.FontSize = NameFontSize;
        InputField.ValueText.FontSize = Dropdown.ItemFontSize = ValueFontSize;
        // Taken before a problem stretches the row; ShowProblem adds to this height rather than
        // the current one, so repeated problems do not pile up.
        plainHeight = Get<Widget>()!.Height;
    }

    /// <summary>
    /// The handlers call the form, so SetData must have run before a control changes.
    /// </summary>
    protected override void Start()
    {
        Dropdown.Changed.Add(OnChosen);
        InputField.Changed.Add(OnEdited);
        Toggle.Changed.Add(OnEdited);
    }

    /// <summary>
    /// A group wins over a directory. With neither, the list is empty and Select offers just the
    /// value itself.
    /// </summary>
    private static List<string> OptionsFor(PropInfo info) => info switch
    {
        { OptionGroupName: { } group } => OptionManager.Instance.GetGroupOptions(group),
        { OptionDirectory: { } directory } => OptionManager.Instance.GetDirectionOptions(directory, info.Nullable),
        _ => [],
    };

    /// <summary>
    /// The length is asked of an instance's animator, so one is made for the call and destroyed
    /// even if the measuring throws.
    /// </summary>
    private static float Measure(Template model, string animation)
    {
        SceneObject instance = model.Instantiate();
        try
        {
            return CommonAnimator.Get(instance).GetDuration(animation);
        }
        finally
        {
            instance.DestroyNow();
        }
    }

    private void LayOut()
    {
        bool isReadOnly = PropInfo.Type == PropType.ReadOnly;
        NameText.Text = $"{PropInfo.FieldName}: ";
        // A read-only field shares the input with plain text, so exactly one of the three controls
        // is active for each type.
        InputField.SceneObject.SetActive(isReadOnly || PropInfo.Type == PropType.Text);
        InputField.IsReadOnly = isReadOnly;
        InputField.Color = isReadOnly ? ReadOnlyColor : Color.Black;
        InputField.Placeholder = isReadOnly ? "" : "Enter Value...";
        Dropdown.SceneObject.SetActive(PropInfo.Type == PropType.Dropdown);
        Toggle.SceneObject.SetActive(PropInfo.Type == PropType.Checkbox);
    }

    /// <summary>A value that is not on offer becomes an extra option, or saving would silently replace it.</summary>
    private void Select(string value)
    {
        // With a and b offered, the value c gives c, a, b at index 0; selecting b next restores a,
        // b at index 1, and c is gone.
        Dropdown.Options = offered.Contains(value) ? offered : [value, .. offered];
        Dropdown.Index = Dropdown.Options.IndexOf(value);
    }

    private FormText ProblemText => problemText ??= MakeProblemText();

    private FormText MakeProblemText()
    {
        var text = new SceneObject("Problem", Transform).Add<FormText>();
        text.SetSize(InputField.Width, ProblemHeight);
        text.FontSize = ProblemFontSize;
        text.Color = ProblemColor;
        text.Alignment = TextAlignment.Left;
        // One shrinking line keeps a long problem within the strip that ShowProblem adds.
        text.MaxLines = 1;
        text.Overflow = TextOverflow.Shrink;
        text.Depth = NameText.Depth;
        return text;
    }

    private void OnEdited() => propertyDialog.OnRowEdited(this);

    private void OnChosen()
    {
        // The edit is noted first, then the total time follows if the choice was one of the two
        // that determine the clip.
        OnEdited();
        if (PropInfo.FieldName == AnimationField)
        {
            RefreshAnimationTotalTime(Dropdown.Choice.ToLowerInvariant());
        }
        else if (PropInfo.FieldName == ModelField)
        {
            RefreshAnimationTotalTime(propertyDialog.GetItem(AnimationField));
        }
    }
}
