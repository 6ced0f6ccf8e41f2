using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorrel.Packer.Sources;

/// <summary>The optional settings file in a bundle's folder.</summary>
/// <param name="Priority">Below 10 the game waits for the bundle; from 100 on it is not fetched at start-up.</param>
/// <param name="Packaged">Whether the package carries the bundle, so that a first start need not download it.</param>
internal sealed record BundleSettings(uint Priority = 5, bool Packaged = false)
{
    public const string FileName = "bundle.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static BundleSettings Of(string folder)
    {
        string file = Path.Combine(folder, FileName);
        string json = File.Exists(file) ? File.ReadAllText(file) : "{}";
        try
        {
            return JsonSerializer.Deserialize<BundleSettings>(json, Format) ?? new BundleSettings();
        }
        catch (JsonException error)
        {
            throw new PackException($"{file}: {error.Message}");
        }
    }
}
