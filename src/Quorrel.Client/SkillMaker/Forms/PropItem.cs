using Quorrel.Client.Assets;
using Quorrel.Client.March.Animators;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Forms;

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

    private static readonly Color ReadOnlyColor = new(0.5f, 0.5f, 0.5f, 1);

    public FormText NameText = null!;
    public InputField InputField = null!;
    public Dropdown Dropdown = null!;
    public Toggle Toggle = null!;

    private PropertyDialogBase propertyDialog = null!;
    private List<string> offered = [];

    /// <summary>The input shows line breaks and tabs as blanks. Unless it is edited, the value keeps them.</summary>
    private (string Stored, string Shown) text = ("", "");

    public PropInfo PropInfo { get; private set; } = null!;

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
                    Toggle.IsOn = value == On;
                    break;
                default:
                    InputField.Text = value;
                    text = (value, InputField.Text);
                    break;
            }
        }
    }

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

    /// <summary>Measures the form's animation on the form's model again.</summary>
    public void UpdateAnimationTotalTime() =>
        RefreshAnimationTotalTime(propertyDialog.GetItem(AnimationField)?.ToLowerInvariant());

    /// <summary>Sets the form's total time to the length of a clip of its model, if there are both.</summary>
    public void RefreshAnimationTotalTime(string? animation)
    {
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
    }

    protected override void Start() => Dropdown.Changed.Add(OnChosen);

    private static List<string> OptionsFor(PropInfo info) => info switch
    {
        { OptionGroupName: { } group } => OptionManager.Instance.GetGroupOptions(group),
        { OptionDirectory: { } directory } => OptionManager.Instance.GetDirectionOptions(directory, info.Nullable),
        _ => [],
    };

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
        Dropdown.Options = offered.Contains(value) ? offered : [value, .. offered];
        Dropdown.Index = Dropdown.Options.IndexOf(value);
    }

    private void OnChosen()
    {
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
