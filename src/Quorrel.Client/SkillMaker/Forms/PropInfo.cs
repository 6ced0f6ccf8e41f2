using System.Xml.Linq;

namespace SkillMaker;

/// <summary>One field of a schema.</summary>
/// <param name="FieldName">The name of the item's child that holds the value.</param>
/// <param name="Type">How it is edited.</param>
public sealed record PropInfo(string FieldName, PropType Type)
{
    /// <summary>The group of the option file that a drop-down offers.</summary>
    public string? OptionGroupName { get; init; }

    /// <summary>For a drop-down without a group, the kind of asset that it offers.</summary>
    public string? OptionDirectory { get; init; }

    /// <summary>Whether a drop-down of assets also offers none.</summary>
    public bool Nullable { get; init; }

    /// <summary>The fields of a schema file: every element below its first item.</summary>
    /// <exception cref="ContentException">The file is missing or broken.</exception>
    internal static List<PropInfo> ReadSchema(string path) =>
        [.. Workspace.Current.Load(path).Required(ConfigXml.Item).Descendants().Select(Read)];

    private static PropInfo Read(XElement field)
    {
        string? group = field.Attribute("optionGroup")?.Value;
        return new PropInfo(field.Name.LocalName, TypeOf(field))
        {
            OptionGroupName = group,
            OptionDirectory = group is null ? field.Attribute("optionDirectory")?.Value : null,
            Nullable = "true".Equals(field.Attribute("nullable")?.Value, StringComparison.OrdinalIgnoreCase),
        };
    }

    private static PropType TypeOf(XElement field) => field.Attribute("input")?.Value switch
    {
        null or "text" => PropType.Text,
        "dropdown" => PropType.Dropdown,
        "checkbox" => PropType.Checkbox,
        "readonly" => PropType.ReadOnly,
        var other => throw field.Error($"the input is \"{other}\", not text, dropdown, checkbox or readonly."),
    };
}
