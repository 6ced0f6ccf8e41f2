using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>Equally long sets of frames, which any number of sprites may share.</summary>
[ExposedAll]
public sealed class ImageResGroup
{
    /// <summary>Shares the names out in their order; those that are left over are not used.</summary>
    public ImageResGroup(string[] names, int groups)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(groups);
        Frames = groups == 0 ? 0 : names.Length / groups;
        Res = [.. Enumerable.Range(0, groups).Select(set => Array.ConvertAll(names[(set * Frames)..][..Frames], Find))];
    }

    public int Groups => Res.Length;

    public int Frames { get; }

    /// <summary>The sets, with null for a name that no image has.</summary>
    public ImageRes?[][] Res { get; }

    internal static ImageRes? Find(string name)
    {
        ImageRes? image = ResManager.Instance?.GetImage(name);
        if (image is null)
        {
            Logger.LogWarning("ImageRes doesn't exist: " + name);
        }

        return image;
    }
}
