namespace SampleArt.Battle;

/// <summary>Lays generated JSON out as a person would.</summary>
internal static class Json
{
    /// <summary>An array whose brackets are indented by <paramref name="depth"/> levels.</summary>
    public static string List(IEnumerable<string> items, int depth, int perLine = 1)
    {
        var indent = new string(' ', 2 * depth);
        var lines = string.Join(",\n", items.Chunk(perLine).Select(line => string.Join(", ", line)));
        return $"[\n{indent}  {lines.Replace("\n", $"\n{indent}  ", StringComparison.Ordinal)}\n{indent}]";
    }
}
