using System.Globalization;
using System.Xml.Linq;

namespace SkillMaker;

/// <summary>The form of a skill.</summary>
public sealed class SkillPropertyDialog : PropertyDialogBase
{
    private const string NameField = "skillName";
    private const string IdField = "id";
    private const string Zero = "0";

    protected override string? EditedName => CurrentItem?.Element(NameField)?.Value;

    /// <summary>
    /// Begins a skill at the end of the file, with the next free id and its other numbers at zero. The caller makes
    /// sure that its name is new (<see cref="SkillNamed"/>).
    /// </summary>
    public void CreateConfig(string skillName)
    {
        IReadOnlyList<PropInfo> fields = Fields;
        string freeId = NextFreeId().ToString(CultureInfo.InvariantCulture);
        CurrentItem = Root.Append(ConfigXml.Item);
        CurrentItem.SetField(NameField, skillName);
        foreach (PropInfo field in fields.Where(field => field.FieldName != NameField))
        {
            CurrentItem.Append(field.FieldName).Value = field switch
            {
                { FieldName: IdField } => freeId,
                { Kind: not ValueKind.Text } => Zero,
                _ => "",
            };
        }

        RefreshUI();
        NoteUnsaved(skillName);
    }

    /// <summary>Shows the first item with the skill's name. If there is none, the present one stays.</summary>
    public void SetConfig(EffectConfig config)
    {
        Log.Info("Start matching item.");
        foreach (XElement item in Root.Elements(ConfigXml.Item))
        {
            string? name = item.Element(NameField)?.Value;
            if (name == config.SkillName)
            {
                CurrentItem = item;
                break;
            }

            Log.Warning($"Mismatch config skill: {name}");
        }

        RefreshUI();
    }

    /// <summary>The name of a skill in the form's file that a name would be taken for, whatever the case.</summary>
    public string? SkillNamed(string name) =>
        Root.Elements(ConfigXml.Item).Select(NameOf).FirstOrDefault(other => SameName(other, name));

    /// <summary>
    /// Writes what the user changed in the rows into the open skill, in memory, so that it is saved with the file
    /// later. A row that its field cannot hold keeps the skill open.
    /// </summary>
    public bool KeepEdits()
    {
        if (CurrentItem is null || !RowsEdited)
        {
            return true;
        }

        if (!Check($"{EditedName} stays open"))
        {
            return false;
        }

        SaveXml();
        return true;
    }

    /// <summary>The skills of the form's file as it is being edited, saved or not.</summary>
    public EffectConfigSet ListConfigs()
    {
        var set = new EffectConfigSet();
        set.Read(Root);
        return set;
    }

    /// <summary>The skill as the rows show it, which the item keeps; none while no skill is open.</summary>
    public EffectConfig? GetEditingConfig()
    {
        if (CurrentItem is null)
        {
            return null;
        }

        SaveXml();
        var config = new EffectConfig();
        config.Parse(CurrentItem);
        return config;
    }

    protected override string? ProblemOf(PropItem row)
    {
        string field = row.PropInfo.FieldName;
        return base.ProblemOf(row) ?? (field switch
        {
            IdField => Others().FirstOrDefault(item => SameId(item, row.Value)) is { } twin
                ? $"{NameOf(twin)} has this id"
                : null,
            NameField => Others().Any(item => SameName(NameOf(item), row.Value))
                ? "is the name of another skill"
                : null,
            _ => null,
        });
    }

    protected override string GetSchemaFilePath() => "SkillConfig/effect-schema.xml";

    protected override string GetConfigFilePath() => EffectConfigSet.ConfigFilePath;

    private static string NameOf(XElement item) => item.Element(NameField)?.Value ?? "";

    private static bool SameName(string one, string other) =>
        string.Equals(one.Trim(), other.Trim(), StringComparison.OrdinalIgnoreCase);

    // Ids are numbers, so 102 and 102.0 are one.
    private static bool SameId(XElement item, string id) =>
        item.Element(IdField)?.Value is { } otherId && EffectConfig.ParseFloat(otherId) == EffectConfig.ParseFloat(id);

    private int NextFreeId()
    {
        float highest = Root.Elements(ConfigXml.Item)
            .Select(item => EffectConfig.ParseFloat(item.Element(IdField)?.Value))
            .DefaultIfEmpty(0)
            .Max();
        return (int)MathF.Floor(highest) + 1;
    }

    private IEnumerable<XElement> Others() => Root.Elements(ConfigXml.Item).Where(item => item != CurrentItem);
}
