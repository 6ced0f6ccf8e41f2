using Quorrel.Client.Assets.Images;
using Quorrel.Emoji;
using Quorrel.Toolkit.Sprites;

namespace Quorrel.Client.Assets;

// The image registry: every image of the catalogue's image line whose bundle is there, and every sprite of an atlas.
public sealed partial class ResManager
{
    public const string EmojiAtlas = "EmojiOneAtlas.png";

    private readonly Dictionary<string, ImageRes> imagesMap = new(StringComparer.Ordinal);

    /// <summary>The images whose bundles have not arrived yet.</summary>
    private List<TexInfo> missingTexInfos = [];

    public ImageRes? GetImage(string? name) => name is null ? null : imagesMap.GetValueOrDefault(name);

    [Exposed]
    public bool HasImage(string? name) => GetImage(name) is not null;

    /// <summary>The atlas that an image or a sprite belongs to.</summary>
    public Atlas? GetUIAtlas(string name)
    {
        if (GetImage(name) is not { } image)
        {
            Logger.LogError("No image found for altas: " + name);
            return null;
        }

        if (GetAsset<SceneObject>(image.PrefabName) is not { } template)
        {
            Logger.LogError("No prefab found for altas: " + image.PrefabName);
            return null;
        }

        return template.Get<Atlas>();
    }

    /// <summary>Starts the registry anew with the entries of an image line.</summary>
    public void InitiateImageRes(IEnumerable<TexInfo>? infos)
    {
        imagesMap.Clear();
        ProcessAll(infos ?? []);
    }

    public void RefreshMissingTexInfos() => ProcessAll(missingTexInfos);

    /// <summary>Registers an image and, if it is an atlas, its sprites; or lets it wait for its bundle.</summary>
    public void ProcssTexInfo(TexInfo info)
    {
        if (!info.isResInside && !assetsMap.ContainsKey(info.resName))
        {
            missingTexInfos.Add(info);
            return;
        }

        AddImage(info.resName, ImageOf(info, info.width, info.height, sprite: null));
        if (info.isAtlas)
        {
            AddSprites(info);
        }
    }

    public void AddImage(string key, ImageRes image)
    {
        if (imagesMap.TryGetValue(key, out ImageRes? old))
        {
            Logger.LogError($"Failed to add: {key} atlas: {image.resName}");
            Logger.LogError("The same atlas: " + old.resName);
        }

        imagesMap[key] = image;
    }

    private static ImageRes ImageOf(TexInfo info, int width, int height, AtlasSprite? sprite) =>
        new(info.resName, width, height, info.isTransparent, info.isResInside, sprite);

    private void ProcessAll(IEnumerable<TexInfo> infos)
    {
        missingTexInfos = [];
        foreach (TexInfo info in infos)
        {
            ProcssTexInfo(info);
        }
    }

    private void AddSprites(TexInfo info)
    {
        if (GetUIAtlas(info.resName) is not { Texture: { } texture } atlas)
        {
            Logger.LogError("No atlas found: " + info.resName);
            return;
        }

        foreach (AtlasSprite sprite in atlas.Sprites)
        {
            AddImage(sprite.Name, ImageOf(info, texture.Width, texture.Height, sprite));
        }

        if (info.resName == EmojiAtlas)
        {
            UnicodeParser.Initiate(atlas);
        }
    }
}
