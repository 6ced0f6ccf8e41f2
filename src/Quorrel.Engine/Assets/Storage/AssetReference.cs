using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quorrel.Engine.Assets.Storage;

/// <summary>A reference to another file in stored content: "@castle.glb", or "@knight.glb#walk" for a part.</summary>
/// <param name="FileName">The name of the file that is meant, with its extension.</param>
/// <param name="Part">The part of that asset, if the reference names one.</param>
/// <param name="Place">The file and line where the reference stands.</param>
public sealed partial record AssetReference(string FileName, string? Part, string Place)
{
    private static readonly string[] JsonExtensions = [Scene.FileExtension, ".prefab", ".asset", ".mat", ".controller"];

    /// <summary>The references of a file, without importing it; none for a kind of file that holds none.</summary>
    /// <exception cref="ContentException">The file should be JSON and is not.</exception>
    public static IReadOnlyList<AssetReference> AllIn(string path, byte[] file) =>
        JsonExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase)
            ? [.. StoredValue.Parse(path, file).Descendants().Select(Read).OfType<AssetReference>()]
            : [];

    internal static AssetReference? Read(StoredValue value) =>
        value.Kind == JsonValueKind.String && Syntax().Match(value.AsString()) is { Success: true } match
            ? new(match.Groups[1].Value, match.Groups[2].Success ? match.Groups[2].Value : null, value.Place)
            : null;

    [GeneratedRegex(@"^@([^#\s]+\.\w+)(?:#(.+))?$")]
    private static partial Regex Syntax();
}
