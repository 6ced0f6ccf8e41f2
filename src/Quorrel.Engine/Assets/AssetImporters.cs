using Quorrel.Engine.Animation;
using Quorrel.Engine.Models;

namespace Quorrel.Engine.Assets;

/// <summary>Knows, by its extension, how a file becomes an asset. A file of any other kind is a text asset.</summary>
public static class AssetImporters
{
    private static readonly Dictionary<string, Func<AssetSource, Asset>> ByExtension =
        new(StringComparer.OrdinalIgnoreCase)
        {
            [".prefab"] = HierarchyReader.ReadTemplate,
            [".asset"] = DataAsset.Import,
            [".wav"] = source => new Audio.AudioClip(source),
            [".ogg"] = source => new Audio.AudioClip(source),
            [".png"] = Texture.Import,
            [".jpg"] = Texture.Import,
            [".jpeg"] = Texture.Import,
            [".shader"] = Shader.Import,
            [".mat"] = MaterialFile.Import,
            [".glb"] = ModelFile.Import,
            [".controller"] = AnimatorController.Import,
        };

    /// <exception cref="ContentException">The file is damaged.</exception>
    public static Asset Import(AssetSource source)
    {
        try
        {
            Asset asset = ByExtension.TryGetValue(Path.GetExtension(source.Path), out var import)
                ? import(source)
                : new TextAsset(source.Bytes);
            if (asset.Name.Length == 0)
            {
                asset.Name = source.Name;
            }

            return asset;
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // Decoders answer damaged input with whatever exception happens first.
            throw new ContentException(source.Path, exception.Message, exception);
        }
    }
}
