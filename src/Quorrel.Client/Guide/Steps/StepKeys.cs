using System.Text.Json.Nodes;

namespace Guide;

/// <summary>The keys of a step's JSON object, as the steps read them and the recorder writes them.</summary>
internal static class StepKeys
{
    public const string Type = "type";
    public const string Path = "path";
    public const string Tip = "tipStr";
    public const string From = "from";
    public const string To = "to";
    public const string Story = "story";
    public const string IsKeyNode = "isKeyNode";
    public const string Position = "position";

    /// <exception cref="FormatException">The key is missing, or its value is of another type.</exception>
    public static T Required<T>(this JsonObject step, string key) =>
        step[key] is JsonValue value && value.TryGetValue(out T? found)
            ? found
            : throw new FormatException($"The guide step {step.ToJsonString()} needs \"{key}\" as {typeof(T).Name}.");
}
