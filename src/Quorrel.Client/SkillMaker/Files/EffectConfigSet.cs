using System.Xml.Linq;

namespace SkillMaker;

/// <summary>The skills of the effect file, in the alphabetical order of their names.</summary>
public sealed class EffectConfigSet
{
    public const string ConfigName = "effect";
    public const string ConfigFilePath = "SkillConfig/effect.xml";

    public List<EffectConfig> Configs { get; } = [];

    /// <exception cref="ContentException">The file is missing or broken. The skills before the fault stay.</exception>
    public void LoadConfig() => Read(Workspace.Current.Load(ConfigFilePath));

    /// <summary>Takes the skills of a file's root in place of those held before.</summary>
    /// <exception cref="ContentException">An item lacks a field. The skills before it stay.</exception>
    public void Read(XElement root)
    {
        Configs.Clear();
        foreach (XElement item in root.Elements(ConfigXml.Item))
        {
            var config = new EffectConfig();
            config.Parse(item);
            Configs.Add(config);
        }

        Configs.Sort((a, b) => StringComparer.InvariantCulture.Compare(a.SkillName, b.SkillName));
    }
}
