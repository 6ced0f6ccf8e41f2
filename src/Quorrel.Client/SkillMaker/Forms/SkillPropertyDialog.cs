using System.Xml.Linq;

namespace SkillMaker;

/// <summary>The form of a skill.</summary>
public sealed class SkillPropertyDialog : PropertyDialogBase
{
    private const string NameField = "skillName";

    /// <summary>Begins an empty skill at the end of the file, even if there is one of that name.</summary>
    public void CreateConfig(string skillName)
    {
        IReadOnlyList<PropInfo> fields = Fields;
        CurrentItem = Root.Append(ConfigXml.Item);
        CurrentItem.SetField(NameField, skillName);
        foreach (PropInfo field in fields.Where(field => field.FieldName != NameField))
        {
            CurrentItem.Append(field.FieldName);
        }

        RefreshUI();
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

    protected override string GetSchemaFilePath() => "SkillConfig/effect-schema.xml";

    protected override string GetConfigFilePath() => EffectConfigSet.ConfigFilePath;
}
