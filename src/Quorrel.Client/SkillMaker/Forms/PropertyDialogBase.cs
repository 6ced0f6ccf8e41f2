using System.Globalization;
using System.Xml.Linq;

namespace SkillMaker;

/// <summary>
/// A form with a row for each field of a schema file, which edits one item of a data file at a time. It keeps its own
/// copy of that file, and only <see cref="SaveData"/> writes to the disk.
/// </summary>
public abstract class PropertyDialogBase : Component
{
    /// <summary>The parent of the rows.</summary>
    public Transform PropItemGroup = null!;

    /// <summary>The row that is copied for each field.</summary>
    public PropItem PropItem = null!;

    private readonly List<PropItem> propItemList = [];
    private List<PropInfo>? propInfoList;
    private XElement? root;

    /// <summary>Until it is set, the rows may not show the item, and must not be written into it.</summary>
    private bool isStarted;

    protected IReadOnlyList<PropItem> Rows => propItemList;

    /// <summary>The schema, which is read at its first use.</summary>
    protected IReadOnlyList<PropInfo> Fields => propInfoList ??= PropInfo.ReadSchema(GetSchemaFilePath());

    /// <summary>The data file's root, which is read at its first use.</summary>
    protected XElement Root => root ??= Workspace.Current.Load(GetConfigFilePath());

    protected XElement? CurrentItem { get; set; }

    /// <summary>Shows the item in the rows. A field that it lacks is empty, whatever was shown before.</summary>
    public void RefreshUI()
    {
        if (CurrentItem is null)
        {
            return;
        }

        foreach (PropItem row in propItemList)
        {
            row.Value = CurrentItem.Element(row.PropInfo.FieldName)?.Value ?? "";
            if (row.PropInfo.FieldName == PropItem.TotalTimeField)
            {
                row.UpdateAnimationTotalTime();
            }
        }
    }

    /// <summary>What the row of a field shows, provided that the item has that field.</summary>
    public string? GetItem(string fieldName) => RowsOf(fieldName).FirstOrDefault()?.Value;

    /// <summary>Shows a number in the rows of a field, provided that the item has that field.</summary>
    public void SetItem(string fieldName, float value)
    {
        foreach (PropItem row in RowsOf(fieldName))
        {
            row.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Writes the rows into the item, in memory.</summary>
    public void SaveXml()
    {
        if (isStarted)
        {
            propItemList.ForEach(row => CurrentItem?.SetField(row.PropInfo.FieldName, row.Value));
        }
    }

    /// <summary>Writes the rows into the item, and the whole data file to the disk.</summary>
    public void SaveData()
    {
        if (isStarted && ItemToSave() is { } item)
        {
            CurrentItem = item;
            SaveXml();
            Workspace.Current.Save(Root, GetConfigFilePath());
        }
    }

    public void OnSaveButton() => SaveData();

    protected abstract string GetSchemaFilePath();

    protected abstract string GetConfigFilePath();

    /// <summary>The item of <see cref="Root"/> that the rows are saved into; none if nothing is being edited.</summary>
    protected virtual XElement? ItemToSave() => CurrentItem;

    protected override void Start()
    {
        IReadOnlyList<PropInfo> fields = Fields;

        // Read now, so that a broken file is reported before anything is typed.
        _ = Root;
        propItemList.AddRange(fields.Select(MakeRow));
        RefreshUI();
        isStarted = true;
    }

    private PropItem MakeRow(PropInfo field)
    {
        SceneObject row = PropItem.SceneObject.Instantiate(PropItemGroup);
        row.Name = field.FieldName;
        row.SetActive(true);

        PropItem item = row.Get<PropItem>()!;
        item.SetData(this, field);
        return item;
    }

    private IEnumerable<PropItem> RowsOf(string fieldName) =>
        CurrentItem?.Element(fieldName) is null ? [] : propItemList.Where(row => row.PropInfo.FieldName == fieldName);
}
