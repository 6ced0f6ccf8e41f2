using System.Globalization;
using System.Xml.Linq;

namespace SkillMaker;

/// <summary>One field of a schema.</summary>
/// <param name="FieldName">The name of the item's child that holds the value.</param>
/// <param name="Type">How it is edited.</param>
public sealed record PropInfo(string FieldName, PropType Type)
{
    private const int DefaultDecimals = 2;
    private const int MostDecimals = 6;

    /// <summary>The group of the option file that a drop-down offers.</summary>
    public string? OptionGroupName { get; init; }

    /// <summary>For a drop-down without a group, the kind of asset that it offers.</summary>
    public string? OptionDirectory { get; init; }

    /// <summary>Whether a drop-down of assets also offers none.</summary>
    public bool Nullable { get; init; }

    /// <summary>What the text must be.</summary>
    public ValueKind Kind { get; init; }

    /// <summary>How many decimals a number that the editor works out is given.</summary>
    public int Decimals { get; init; } = DefaultDecimals;

    /// <summary>Why a text cannot be the field's value; none if it can.</summary>
    public string? ProblemWith(string value) => Kind switch
    {
        ValueKind.Number when !IsNumber(value) => "must be a number, such as 1.5",
        ValueKind.WholeNumber when !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) =>
            "must be a whole number",
        _ => null,
    };

    /// <summary>A number as the field shows it: rounded to its decimals, with no trailing zeros.</summary>
    public string Format(float number)
    {
        int decimals = Kind == ValueKind.WholeNumber ? 0 : Decimals;
        double rounded = Math.Round(number, decimals, MidpointRounding.AwayFromZero);
        return (rounded == 0 ? 0 : rounded).ToString(CultureInfo.InvariantCulture);
    }

    private static bool IsNumber(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number);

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
            Kind = KindOf(field),
            Decimals = DecimalsOf(field),
        };
    }

    private static ValueKind KindOf(XElement field) => field.Attribute("type")?.Value switch
    {
        null or "text" => ValueKind.Text,
        "number" => ValueKind.Number,
        "integer" => ValueKind.WholeNumber,
        var other => throw field.Error($"the type is \"{other}\", not text, number or integer."),
    };

    private static int DecimalsOf(XElement field) => field.Attribute("decimals")?.Value switch
    {
        null => DefaultDecimals,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int decimals)
            && decimals is >= 0 and <= MostDecimals => decimals,
        var other => throw field.Error($"the decimals are \"{other}\", not a whole number from 0 to {MostDecimals}."),
    };

    private static PropType TypeOf(XElement field) => field.Attribute("input")?.Value switch
    {
        null or "text" => PropType.Text,
        "dropdown" => PropType.Dropdown,
        "checkbox" => PropType.Checkbox,
        "readonly" => PropType.ReadOnly,
        var other => throw field.Error($"the input is \"{other}\", not text, dropdown, checkbox or readonly."),
    };
}
