namespace SkillMaker;

/// <summary>The list from which a skill is chosen for editing.</summary>
public sealed class OpenSkillDialog : Component
{
    /// <summary>The row that is copied for each skill.</summary>
    public SkillSelectionItem SkillSelectionItem = null!;

    public Transform SkillListRoot = null!;

    private readonly List<SkillSelectionItem> items = [];

    public SkillSelectionItem? SelectedItem { get; private set; }

    /// <summary>Lists the skills of a set in place of those listed before.</summary>
    public void SetConfigSet(EffectConfigSet? configSet)
    {
        items.ForEach(item => item.SceneObject.Destroy());
        items.Clear();
        SelectedItem = null;
        configSet?.Configs.ForEach(AddRow);
    }

    public void OnClick(SkillSelectionItem item)
    {
        SelectedItem?.IsSelected = false;
        SelectedItem = item;
        item.IsSelected = true;
    }

    private void AddRow(EffectConfig config)
    {
        SceneObject row = SkillSelectionItem.SceneObject.Instantiate(SkillListRoot);
        row.Name = config.SkillName;
        row.SetActive(true);

        SkillSelectionItem item = row.Get<SkillSelectionItem>()!;
        item.SetConfig(config);
        item.ClickDelegate = OnClick;
        items.Add(item);
    }
}
