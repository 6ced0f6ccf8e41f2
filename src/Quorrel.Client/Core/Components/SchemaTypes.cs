namespace Quorrel.Client.Core.Components;

/// <summary>The types that the schema of a <see cref="LuaBehaviour"/> can name.</summary>
internal static class SchemaTypes
{
    /// <exception cref="NotSupportedException">The word names no type.</exception>
    public static Type Resolve(string word) => word switch
    {
        "int" => typeof(int),
        "float" => typeof(float),
        "bool" => typeof(bool),
        "string" => typeof(string),
        nameof(LuaTable) => typeof(LuaTable),
        _ => TypeCatalog.Find(word)
            ?? ScriptBindings.All.FirstOrDefault(exposed => exposed.Name == word)?.Type
            ?? throw new NotSupportedException($"Not support type: {word}"),
    };
}
