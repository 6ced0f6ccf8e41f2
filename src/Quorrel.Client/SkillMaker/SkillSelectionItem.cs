/*
 * Shows one skill's name and whether it is selected, and passes clicks on. A click does not change
 * the row: the handler in ClickDelegate decides, and sets IsSelected on the old and new rows,
 * which repaints each.
 */
using Quorrel.Toolkit.Forms;

namespace SkillMaker;

/// <summary>One skill's row in the <see cref="OpenSkillDialog"/>.</summary>
public sealed class SkillSelectionItem : Component
{
    public static readonly Color SelectedColor = Color.White;
    public static readonly Color UnselectedColor = new(0.75f, 0.75f, 0.75f, 1);

    public FormText NameText = null!;
    public FormImage IconImage = null!;
    public SceneObject SelectionIndicatorObj = null!;

    public Action<SkillSelectionItem>? ClickDelegate { get; set; }

    public EffectConfig? Config { get; private set; }

    [NotStored]
    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public void SetConfig(EffectConfig config)
    {
        Config = config;
        Refresh();
    }

    public void OnClick() => ClickDelegate?.Invoke(this);

    /// <summary>
    /// Paints the unselected look even on a row that has no skill yet; its name is then null.
    /// </summary>
    protected override void Start() => Refresh();

    private void Refresh()
    {
        NameText.Text = Config?.SkillName;
        NameText.Color = IconImage.Color = IsSelected ? SelectedColor : UnselectedColor;
        SelectionIndicatorObj.SetActive(IsSelected);
    }
}
