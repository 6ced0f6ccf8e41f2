/*
 * Turns each PNG or JPEG among a bundle's keyed assets into a catalogue entry with its size, alpha
 * and atlas flag. The sequence is lazy, so files are opened, and a bad one raises PackException,
 * only when the caller enumerates it.
 */
using Quorrel.Catalogue;
using Quorrel.Toolkit.Sprites;
using StbImageSharp;

namespace Quorrel.Packer.Sources;

/// <summary>Describes a bundle's pictures for the catalogue's image line, from their headers alone.</summary>
internal static class ImageList
{
    private static readonly string[] Extensions = [".png", ".jpg"];

    public static IEnumerable<TexInfo> Of(SourceBundle bundle) => bundle.KeyedAssets
        .Where(asset => Extensions.Contains(Path.GetExtension(asset.File), StringComparer.OrdinalIgnoreCase))
        .Select(picture => Describe(picture, bundle));

    private static TexInfo Describe(SourceAsset picture, SourceBundle bundle)
    {
        using FileStream file = File.OpenRead(picture.File);
        // Null means that the header is of no known picture format, whatever the extension says.
        ImageInfo header = ImageInfo.FromStream(file)
            ?? throw new PackException($"{picture.File}: this is no picture.");
        // The header's channels decide, not the pixels: a fully opaque picture stored as RGBA
        // still counts as having alpha.
        bool hasAlpha = header.ColorComponents is ColorComponents.GreyAlpha or ColorComponents.RedGreenBlueAlpha;
        return new TexInfo(picture.Key, header.Width, header.Height, hasAlpha) { isAtlas = IsAtlas(picture, bundle) };
    }

    /// <summary>An atlas is a picture whose bundle has a template of the same name with the atlas component.</summary>
    private static bool IsAtlas(SourceAsset picture, SourceBundle bundle)
    {
        string templateKey = ContentNames.AtlasTemplateOf(picture.Key);
        // Only the picture's own bundle is searched, and a template without components simply
        // yields nothing to test.
        return bundle.Assets
            .Where(asset => asset.Key.Equals(templateKey, StringComparison.OrdinalIgnoreCase))
            .Select(template => StoredValue.Parse(template.File, File.ReadAllBytes(template.File))["components"])
            .SelectMany(components => components?.Items ?? [])
            .Any(component => nameof(Atlas).Equals(component["type"]?.AsString(), StringComparison.OrdinalIgnoreCase));
    }
}
