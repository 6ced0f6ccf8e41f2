using Quorrel.Client.Assets;
using Quorrel.Toolkit.Forms;

namespace SkillMaker;

/// <summary>
/// Runs the editor's scene: loads the skills, knows the assets that can be chosen, switches between the four panels
/// and starts the previews. The scene's buttons call its public methods.
/// </summary>
public sealed class SkillMakerController : Component
{
    private const string LooseEffectsFolder = "Assets/HotRes/Effects/";

    public SceneObject NewSkillDialogObj = null!;
    public SceneObject PropertyDialogObj = null!;
    public SceneObject GoSkillBuffPropertyDialog = null!;
    public SceneObject OpenSkillDialogObj = null!;
    public InputField NewSkillNameInputField = null!;

    /// <summary>Says in the new-skill dialog why a name was refused.</summary>
    public FormText NewSkillProblemText = null!;

    /// <summary>Bound to the script that plays the previews.</summary>
    public LuaBehaviour SkillPlayer = null!;

    private readonly ConfigManager configManager = new();

    public static SkillMakerController? Current => Singleton<SkillMakerController>.Instance;

    /// <summary>The names of all assets, in bundles or not yet, from which the option lists choose.</summary>
    public List<string> BundleNameList { get; } = [];

    private SkillPropertyDialog SkillForm => PropertyDialogObj.Get<SkillPropertyDialog>()!;

    private SkillBuffPropertyDialog BuffForm => GoSkillBuffPropertyDialog.Get<SkillBuffPropertyDialog>()!;

    private OpenSkillDialog SkillList => OpenSkillDialogObj.Get<OpenSkillDialog>()!;

    public void OnNewSkillButton()
    {
        ShowOnly(NewSkillDialogObj);
        NewSkillNameInputField.Text = "";
        NewSkillProblemText.Text = "";
        FormEvents.Click(NewSkillNameInputField);
    }

    /// <summary>Begins a skill of the name entered, unless there is one of that name; the dialog then stays.</summary>
    public void OnNewSkillConfirm()
    {
        string name = NewSkillNameInputField.Text.Trim();
        if (name.Length > 0 && SkillForm.SkillNamed(name) is { } existing)
        {
            NewSkillProblemText.Text = $"There is already a skill named {existing}.";
            FormEvents.Click(NewSkillNameInputField);
            return;
        }

        OnNewSkillCancel();
        if (name.Length > 0 && SkillForm.KeepEdits())
        {
            SkillForm.CreateConfig(name);
        }
    }

    public void OnNewSkillCancel()
    {
        NewSkillDialogObj.SetActive(false);
        GoSkillBuffPropertyDialog.SetActive(false);
        PropertyDialogObj.SetActive(true);
    }

    /// <summary>Shows the list, with the skills that have been made since the start.</summary>
    public void OnOpenSkillButton()
    {
        ShowOnly(OpenSkillDialogObj);
        if (SkillForm.IsStarted)
        {
            SkillList.SetConfigSet(SkillForm.ListConfigs());
        }
    }

    /// <summary>Opens the chosen skill. What the rows show of the open one is kept, unless it does not fit.</summary>
    public void OnOpenSkillConfirm()
    {
        OnOpenSkillCancel();
        if (SkillList.SelectedItem?.Config is { } chosen && SkillForm.KeepEdits())
        {
            Log.Info($"Selected Item: {chosen.SkillName}");
            SkillForm.SetConfig(chosen);
        }
    }

    public void OnOpenSkillCancel()
    {
        OpenSkillDialogObj.SetActive(false);
        PropertyDialogObj.SetActive(true);
    }

    public void OpenSkillBuffPropertyDialog()
    {
        OpenSkillDialogObj.SetActive(false);
        PropertyDialogObj.SetActive(false);
        GoSkillBuffPropertyDialog.SetActive(true);
    }

    public void OnPlaySkillButton() =>
        SkillPlayer.CallMethod("PlayFromEditor", SkillForm.GetEditingConfig(), new BundleManagerWrapper());

    public void OnPlayBuffButton() =>
        SkillPlayer.CallMethod("PlayBuffFromEditor", BuffForm.GetEditingConfig(), new BundleManagerWrapper());

    protected override void Awake() => Singleton<SkillMakerController>.Instance = this;

    protected override void Start()
    {
        configManager.LoadConfig();
        SkillList.SetConfigSet(configManager.EffectConfigSet);
        CollectAssetNames();
    }

    private void CollectAssetNames()
    {
        var folder = new DirectoryInfo(Workspace.Current.PathOf(LooseEffectsFolder));
        FileInfo[] loose = folder.Exists ? folder.GetFiles("*.prefab") : [];
        Log.Info("files without bundle: " + string.Join('\n', loose.Select(file => LooseEffectsFolder + file.Name)));

        IEnumerable<string> bundled = ResManager.Instance?.GetAllAssetsKeys() ?? [];
        BundleNameList.Clear();
        BundleNameList.AddRange(bundled.Union(loose.Select(file => file.Name), StringComparer.OrdinalIgnoreCase));
        Log.Info("Manifest keys: " + string.Join('\n', BundleNameList));
    }

    private void ShowOnly(SceneObject shown)
    {
        SceneObject[] panels = [NewSkillDialogObj, PropertyDialogObj, GoSkillBuffPropertyDialog, OpenSkillDialogObj];
        foreach (SceneObject panel in panels)
        {
            panel.SetActive(panel == shown);
        }
    }
}
