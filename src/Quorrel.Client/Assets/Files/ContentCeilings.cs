using Quorrel.Client.Session;
using Quorrel.Compression;

namespace Quorrel.Client.Assets.Files;

/// <summary>
/// How long the files of an update may be, from the sizes that the manifest gives. A file that would pass its
/// ceiling is damaged, and is given up as soon as it does.
/// </summary>
public static class ContentCeilings
{
    private const long BytesPerKilobyte = 1024;

    /// <summary>What a download may have beyond the size that the manifest rounded up to whole kilobytes.</summary>
    private const long DownloadMargin = 64 * BytesPerKilobyte;

    private const int DownloadMarginFraction = 4;

    /// <summary>The server's manifest or the content server's catalogue, decoded; also the catalogue's body.</summary>
    public static long Manifest => ClientSettings.Current.ManifestLimit;

    /// <summary>A download that the manifest says is so many KB: a quarter more, and a little.</summary>
    public static long Download(uint kilobytes) => kilobytes == 0
        ? Lzma.DefaultCeiling
        : (kilobytes * BytesPerKilobyte) + (kilobytes * BytesPerKilobyte / DownloadMarginFraction) + DownloadMargin;

    /// <summary>A bundle, decoded or patched, whose compressed file the manifest says is so many KB.</summary>
    /// <remarks>A manifest that gives no size leaves only the ceiling of a caller that knows no better.</remarks>
    public static long Bundle(uint kilobytes) => kilobytes == 0
        ? Lzma.DefaultCeiling
        : kilobytes * BytesPerKilobyte * ClientSettings.Current.BundleExpansion;
}
