using System.Xml.Linq;

namespace SkillMaker;

/// <summary>The buffs of the buff file, in its order.</summary>
public sealed class BuffConfigSet
{
    public const string ConfigName = "buff";
    public const string ConfigFilePath = "SkillConfig/buff.xml";

    public List<BuffConfig> Configs { get; } = [];

    /// <exception cref="ContentException">The file is missing or broken. The buffs before the fault stay.</exception>
    public void LoadConfig()
    {
        Configs.Clear();
        foreach (XElement item in Workspace.Current.Load(ConfigFilePath).Elements(ConfigXml.Item))
        {
            var config = new BuffConfig();
            config.Parse(item);
            Configs.Add(config);
        }
    }
}
