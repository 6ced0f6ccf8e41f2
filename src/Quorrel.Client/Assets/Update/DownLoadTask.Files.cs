using Quorrel.AssetsRes;
using Quorrel.Client.Assets.Files;
using Quorrel.Client.Session.Analytics;
using Quorrel.Network;

namespace Quorrel.Client.Assets.Update;

// Each of the three roads builds the new bundle beside the installed one, checks it, and only then swaps the two.
public sealed partial class DownLoadTask
{
    /// <summary>Where the content server keeps the patches, each under the version that it starts from.</summary>
    public const string PatchFolder = ContentNames.PatchFolder;

    private const float PatchTimeoutSeconds = 60;
    private const float DownloadTimeoutSeconds = 90;

    /// <summary>Unpacks the package's copy of a bundle into the resource folder.</summary>
    public static IEnumerator<Wait?> RunInpack(string bundle, Action<string>? onSuccess)
    {
        string packaged = ResManager.BundleToInpackUrl(bundle);
        using var loader = new BytesLoader(packaged);
        if (loader.outFile is null)
        {
            Logger.LogError("Failed to load from: " + packaged);
            yield break;
        }

        using var unpacked = new WorkingFile(bundle + ContentFiles.NewVersionSuffix);
        AB? record = ResManager.GetInpackManifest()?.Get(bundle);
        long ceiling = ContentCeilings.Bundle(record?.size ?? 0);
        using var decoding = new DecodeCoroutine(loader.outFile, unpacked.Path, record?.hash, ceiling);
        yield return decoding;
        if (!decoding.Success)
        {
            Logger.LogError("Failed to run inpack: " + bundle);
            yield break;
        }

        Install(unpacked, bundle);
        onSuccess?.Invoke(bundle);
    }

    /// <summary>One attempt to fetch a patch and apply it to the installed copy.</summary>
    public IEnumerator<Wait?> Patch(string url, string bundle)
    {
        using var patch = new WorkingFile(ContentFiles.NameIn(url) + ContentFiles.PatchSuffix);
        long limit = ContentCeilings.Download(item.estimatedSize);
        using var request = new WebClientTimer(url, patch.Path, PatchTimeoutSeconds) { Ceiling = limit };
        yield return request;
        if (!string.IsNullOrEmpty(request.error))
        {
            Logger.LogError($"patch error: {url}:{request.error}");
            yield break;
        }

        using var patched = new WorkingFile(bundle + ContentFiles.NewVersionSuffix);
        string installed = ResManager.BundleToLocalFile(bundle);
        long ceiling = ContentCeilings.Bundle(item.item.size);
        using var patching = new PatchJob(installed, patch.Path, patched.Path, item.item.hash, ceiling);
        yield return patching;
        if (patching.Success)
        {
            Install(patched, bundle);
            Finished(bundle);
        }
    }

    /// <summary>One attempt to fetch a whole bundle.</summary>
    public IEnumerator<Wait?> Download(string url)
    {
        string bundle = ContentFiles.NameIn(url);
        bool isCatalogue = bundle == ResManager.SimpleManifestName;
        using var compressed = new WorkingFile(bundle + ContentFiles.DownloadSuffix);
        long limit = isCatalogue ? ContentCeilings.Manifest : ContentCeilings.Download(item.item.size);
        using var request = new WebClientTimer(url, compressed.Path, DownloadTimeoutSeconds) { Ceiling = limit };
        yield return request;
        if (request.error is { Length: > 0 } error)
        {
            string firstClause = error.IndexOf(',') is > 0 and var comma ? error[..comma] : error;
            Tracker.PostAppsFlyerData3("ResourceDownloadError", $"{AnalyticsData},error,{firstClause}");
            Logger.LogError($"download error: {url}:{error}");
            yield break;
        }

        // The catalogue is not installed: the listener reads it where it was decoded.
        string suffix = isCatalogue ? ContentFiles.NewCatalogueSuffix : ContentFiles.NewVersionSuffix;
        using var decoded = new WorkingFile(bundle + suffix);
        long ceiling = isCatalogue ? ContentCeilings.Manifest : ContentCeilings.Bundle(item.item.size);
        using var decoding = new DecodeCoroutine(
            compressed.Path, decoded.Path, item.item.hash, ceiling, consumesInput: true);
        yield return decoding;
        if (!decoding.Success)
        {
            yield break;
        }

        if (!isCatalogue)
        {
            Install(decoded, bundle);
        }

        Finished(bundle);
    }

    /// <summary>
    /// The local catalogue first stops vouching for the old version. Were the program to end before the new record
    /// is written, the next start would otherwise take the new file for the old one, and patch or keep it as such.
    /// </summary>
    private static void Install(WorkingFile newVersion, string bundle)
    {
        FullManifest installed = ResManager.GetManifest();
        if (installed.Get(bundle) is { hash.Length: > 0 } old)
        {
            AB unversioned = old.Copy();
            unversioned.hash = "";
            installed.AddAB(unversioned);
            installed.WriteTo(ResManager.ManifestPath);
        }

        string target = ResManager.BundleToLocalFile(bundle);
        ResourceFolder.ClearWay(target);
        File.Move(newVersion.Path, target, overwrite: true);
    }
}
