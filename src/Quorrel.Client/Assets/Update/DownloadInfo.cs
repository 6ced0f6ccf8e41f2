using Quorrel.Client.Assets;

namespace Quorrel.AssetsRes;

/// <summary>The plan for bringing one bundle up to date.</summary>
public sealed class DownloadInfo
{
    public readonly MyManifest.Item item;

    /// <summary>The version of the copy that the package carries, if it carries one.</summary>
    public readonly string? inpackHash;

    /// <summary>How many KB the plan expects to download.</summary>
    public readonly uint estimatedSize;

    /// <summary>The road to take; a task changes it when it has gone part of the way or must fall back.</summary>
    public Type type;

    /// <summary>The version of the installed copy, which is the base of the patch to fetch.</summary>
    public string? currentHash;

    /// <summary>Plans a plain download.</summary>
    public DownloadInfo(MyManifest.Item item)
    {
        this.item = item;
        type = Type.Download;
        estimatedSize = item.size;
    }

    /// <summary>Plans the cheapest road from the installed copy or, without one, from the package's.</summary>
    public DownloadInfo(MyManifest manifest, MyManifest.Item item, string? currentHash)
        : this(item)
    {
        this.currentHash = currentHash;
        inpackHash = ResManager.GetInpackHash(item.bundle);
        bool isInstalled = !string.IsNullOrEmpty(currentHash);
        if (!isInstalled && string.IsNullOrEmpty(inpackHash))
        {
            return;
        }

        if (!isInstalled && inpackHash == item.hash)
        {
            (type, estimatedSize) = (Type.Decompress, 0);
        }
        else if (manifest.GetPatch(isInstalled ? currentHash : inpackHash) is > 0 and var patchSize)
        {
            (type, estimatedSize) = (isInstalled ? Type.Patch : Type.DecompressThenPatch, patchSize);
        }
    }

    /// <summary>The roads by which a bundle can be brought up to date.</summary>
    public enum Type
    {
        Unkown,

        /// <summary>Unpack the package's copy.</summary>
        Decompress,

        /// <summary>Unpack the package's copy and patch it.</summary>
        DecompressThenPatch,

        /// <summary>Patch the installed copy.</summary>
        Patch,

        /// <summary>Download the whole bundle.</summary>
        Download,
    }
}
