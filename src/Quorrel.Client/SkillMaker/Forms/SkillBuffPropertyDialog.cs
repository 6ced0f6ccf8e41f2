/*
 * Builds a detached item from the rows on request, and for saving picks the data file's item with
 * the same buff name, or appends one, which the base class then fills from the rows.
 */
using System.Xml.Linq;

namespace SkillMaker;

/// <summary>The form of a buff. It opens none: its rows are saved under the buff's name that they show.</summary>
public sealed class SkillBuffPropertyDialog : PropertyDialogBase
{
    protected override string? EditedName =>
        Rows.FirstOrDefault(row => row.PropInfo.FieldName == BuffConfig.NameField)?.Value;

    /// <summary>The buff as the rows show it.</summary>
    public BuffConfig GetEditingConfig()
    {
        CurrentItem = new XElement(ConfigXml.Item);
        foreach (PropItem row in Rows)
        {
            string field = row.PropInfo.FieldName;
            Log.Info($"---> FieldName：{field}");
            // If the schema repeats a field, the later row takes the earlier one's value: rows
            // holding a and b both end as a.
            if (CurrentItem.Element(field) is { } sameField)
            {
                row.Value = sameField.Value;
            }

            Log.Info($"---> {row.Value}");
            CurrentItem.Add(new XElement(field, row.Value));
        }

        var config = new BuffConfig();
        config.Parse(CurrentItem);
        return config;
    }

    protected override string GetSchemaFilePath() => "SkillConfig/buff-schema.xml";

    protected override string GetConfigFilePath() => BuffConfigSet.ConfigFilePath;

    protected override XElement ItemToSave()
    {
        string name = GetEditingConfig().BuffName;
        // Keeping the name overwrites the first buff that has it; a changed name leaves that buff
        // alone.
        return Root.Elements(ConfigXml.Item).FirstOrDefault(item => item.Element(BuffConfig.NameField)?.Value == name)
            ?? Root.Append(ConfigXml.Item);
    }
}
