using System.Xml.Linq;

namespace SkillMaker;

/// <summary>How one buff looks on those who bear it. The scripts give the values meaning.</summary>
[ExposedAll]
public sealed class BuffConfig
{
    internal const string NameField = "buffName";

    public string EffectType = "";
    public string ModelSingleOrMass = "";
    public string ShowSingleOrMass = "";
    public string Model = "";
    public string BuffName = "";

    /// <inheritdoc cref="EffectConfig.ParseInt"/>
    [NotExposed]
    public static int ParseInt(string? text) => EffectConfig.ParseInt(text);

    /// <inheritdoc cref="EffectConfig.ParseFloat"/>
    [NotExposed]
    public static float ParseFloat(string? text) => EffectConfig.ParseFloat(text);

    /// <exception cref="ContentException">The item lacks a field.</exception>
    [NotExposed]
    public void Parse(XElement item)
    {
        EffectType = item.Required("effectType").Value;
        ModelSingleOrMass = item.Required("modelSingleOrMass").Value;
        ShowSingleOrMass = item.Required("showSingleOrMass").Value;
        Model = item.Required("model").Value;
        BuffName = item.Required(NameField).Value;
    }
}
