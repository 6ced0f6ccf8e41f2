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

    /// <summary>The names of what has been edited since the file was last saved.</summary>
    private readonly SortedSet<string> unsaved = new(StringComparer.InvariantCulture);
    private List<PropInfo>? propInfoList;
    private XElement? root;

    /// <summary>Until it is set, the rows may not show the item, and must not be written into it.</summary>
    public bool IsStarted { get; private set; }

    protected IReadOnlyList<PropItem> Rows => propItemList;

    /// <summary>Whether the user has changed a row since the item was shown.</summary>
    protected bool RowsEdited { get; private set; }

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

        RowsEdited = false;
        foreach (PropItem row in propItemList)
        {
            row.ShowProblem(null);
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
            row.Value = row.PropInfo.Format(value);
        }
    }

    /// <summary>Writes the rows into the item, in memory.</summary>
    public void SaveXml()
    {
        if (IsStarted)
        {
            propItemList.ForEach(row => CurrentItem?.SetField(row.PropInfo.FieldName, row.Value));
        }
    }

    /// <summary>
    /// Writes the rows into the item, and the whole data file to the disk, unless a row holds what its field cannot.
    /// </summary>
    public void SaveData()
    {
        if (IsStarted && ItemToSave() is { } item)
        {
            CurrentItem = item;
            if (Check("Not saved"))
            {
                SaveXml();
                Workspace.Current.Save(Root, GetConfigFilePath());
                unsaved.Clear();
            }
        }
    }

    public void OnSaveButton() => SaveData();

    /// <summary>
    /// Shows at each row whether its value fits its field. If one does not, the status says so after an opening such
    /// as "Not saved".
    /// </summary>
    public bool Check(string refusal)
    {
        string? first = null;
        foreach (PropItem row in propItemList)
        {
            row.ShowProblem(ProblemOf(row));
            first ??= row.Problem is { } problem ? $"{row.PropInfo.FieldName} {problem}" : null;
        }

        if (first is not null)
        {
            Workspace.Current.Refuse($"{refusal}: {first}.");
        }

        return first is null;
    }

    /// <summary>Notes an edit that the user made in a row, and checks the row again if it was found wrong.</summary>
    internal void OnRowEdited(PropItem row)
    {
        bool wasWrong = row.Problem is not null;
        if (wasWrong)
        {
            row.ShowProblem(ProblemOf(row));
        }

        RowsEdited = true;

        // Once the value that was refused has been mended, the status says what is left to save instead.
        NoteUnsaved(EditedName, always: wasWrong && row.Problem is null);
    }

    /// <summary>Why a row's value cannot be saved; none if it can.</summary>
    protected virtual string? ProblemOf(PropItem row) => row.PropInfo.ProblemWith(row.Value);

    /// <summary>The name of what the rows show, by which the status lists what is not saved.</summary>
    protected abstract string? EditedName { get; }

    protected void NoteUnsaved(string? name, bool always = false)
    {
        if (name is { Length: > 0 } && (unsaved.Add(name) || always))
        {
            Workspace.Current.NoteUnsaved(unsaved);
        }
    }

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
        IsStarted = true;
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
