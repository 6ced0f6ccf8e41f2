using Quorrel.AssetsRes;
using Quorrel.Client.Assets.Files;
using Quorrel.Client.Session;
using Quorrel.Client.Session.Analytics;

namespace Quorrel.Client.Assets.Update;

/// <summary>
/// Runs one content update: reads the server's manifest, plans, hands the tasks to the scheduler, registers each
/// bundle that arrives, and reports when the game may start. It removes itself when the last task has finished.
/// </summary>
public sealed partial class DownloadOpenningBundles : Component
{
    private const uint CatalogueKilobytes = 7;
    private const int KilobytesToAskOnCarrier = 9 * 1024;
    private const int KilobytesToAskAnywhere = 15 * 1024;

    /// <summary>The bundles that arrived before the catalogue that holds their records.</summary>
    private readonly List<string> waitRegisterQueue = [];

    private int requireCount;
    private int requireDownloaded;
    private int totalCount;
    private int totalDownloaded;
    private MyManifest ssoManifest = new();

    /// <summary>The server's catalogue, once it has arrived and agrees with the manifest.</summary>
    private FullManifest? newManifest;

    /// <summary>Hears that the update has entered a phase.</summary>
    public delegate void OnPhase(Phase phase, string? info);

    /// <summary>Hears how far the update has come, and with which bundle.</summary>
    public delegate void OnDownloading(int downloadedCount, int requiredCount, string abName, uint priority);

    public event OnPhase? PhaseStep;

    /// <summary>Raised without a name as the downloads begin, then for each required bundle that arrives.</summary>
    public event OnDownloading? Downloading;

    /// <summary>The turns of an update that its listeners hear of.</summary>
    public enum Phase
    {
        Unknown,
        ManifestSuccess,
        ManifestFail,
        DownloadSuccess,
        Exception,
    }

    /// <summary>Given the content's images as soon as every required bundle is in place.</summary>
    public Action<TexInfo[]?>? onFinished { get; set; }

    private static FullManifest LocalCatalogue => ResManager.GetManifest();

    private static ResManager Resources =>
        ResManager.Instance ?? throw new InvalidOperationException("An update needs the resource manager.");

    public void Download(Action<TexInfo[]?>? onFinished)
    {
        this.onFinished = onFinished;
        Load();
    }

    /// <summary>Starts a run, in place of one that may still be going.</summary>
    public void Load()
    {
        StopAllRoutines();
        totalDownloaded = 0;
        requireDownloaded = 0;
        waitRegisterQueue.Clear();
        newManifest = null;
        StartRoutine(Run());
    }

    public void FirePhase(Phase phase, string? info) => PhaseStep?.Invoke(phase, info);

    public void FireDownloading(string bundle, uint priority) =>
        Downloading?.Invoke(requireDownloaded, requireCount, bundle, priority);

    private static bool AsksFirst(long kilobytes) => kilobytes >= (Application.Reachability == Reachability.LocalNetwork
        ? KilobytesToAskAnywhere
        : KilobytesToAskOnCarrier);

    private IEnumerator<Wait?> Run()
    {
        if (BaseDefine.ManifestFromSSO is not { Length: > 0 } compressed)
        {
            FirePhase(Phase.ManifestFail, "No Manifest From SSO");
            yield break;
        }

        FirePhase(Phase.ManifestSuccess, null);
        string? failure;
        using (var decoded = new WorkingFile(ContentFiles.ServerManifest))
        using (var decoding = new DecodeCoroutine(compressed, decoded.Path, ContentCeilings.Manifest))
        {
            yield return decoding;
            BaseDefine.ManifestFromSSO = null;

            // The decoder has logged why it failed.
            failure = decoding.Success
                ? FailureOf(() => ssoManifest = ReadServerManifest(decoded.Path))
                : "The server's manifest could not be decoded.";
        }

        // Even a failed run needs the default bundles: they hold the dialog that tells of it.
        yield return StartRoutine(BundleManager.Instance.Initiate(this, LocalCatalogue));
        if ((failure ?? FailureOf(() => Download(ComputeNeedDownload(ssoManifest)))) is { } text)
        {
            FirePhase(Phase.ManifestFail, text);
        }
    }

    private static string? FailureOf(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception error)
        {
            Logger.LogException(error);
            return error.Message;
        }
    }

    private void Download(List<DownloadInfo> plan)
    {
        if (plan.Count == 0)
        {
            LoadOver(destroy: true, ignoreTracker: true);
            return;
        }

        DownloadBehaviour scheduler = Resources.GetDownloadBehaviour();
        var catalogue = new DownloadInfo(new MyManifest.Item(ResManager.SimpleManifestName, 0, CatalogueKilobytes));
        foreach (DownloadInfo info in plan.Prepend(catalogue))
        {
            scheduler.AddTask(info, OnBundleDownloaded, errorDialog: IsRequired(info.item.priority));
        }

        requireCount = scheduler.GetRequiredTasksCount(requiredMaxPriority);
        totalCount = scheduler.GetTotalTasksCount();
        long kilobytes = scheduler.GetDownloadSize(requiredMaxPriority);
        if (!AsksFirst(kilobytes))
        {
            StartDownload(kilobytes);
            return;
        }

        scheduler.Enabled = false;
        UpdateDialogs.AskToDownload(kilobytes, confirm: () =>
        {
            scheduler.Enabled = true;
            StartDownload(kilobytes);
        });
    }

    private void StartDownload(long kilobytes)
    {
        Tracker.PostAppsFlyerDataTime("ResourceDownloadStart", $"size,{kilobytes}");
        FireDownloading("", 0);
    }

    private void OnBundleDownloaded(string bundle, uint priority)
    {
        if (IsRequired(priority))
        {
            requireDownloaded++;
            FireDownloading(bundle, priority);
        }

        if (bundle == ResManager.SimpleManifestName)
        {
            JudgeCatalogue(ReadManifest(ResManager.BundleToLocalFile(bundle) + ContentFiles.NewCatalogueSuffix));
        }
        else
        {
            Register(bundle);
        }

        // Without an accepted catalogue the new bundles have no records, and the quit dialog is up.
        if (IsRequired(priority) && requireDownloaded == requireCount && newManifest is not null)
        {
            LoadOver(destroy: false, ignoreTracker: false);
        }

        if (++totalDownloaded == totalCount)
        {
            if (newManifest is not null)
            {
                LocalCatalogue.RefrshSave(newManifest, ResManager.ManifestPath);
            }

            // At once, or a restart in this very frame would start its run on a component that is about to go.
            DestroyNow();
        }
    }

    private void LoadOver(bool destroy, bool ignoreTracker)
    {
        Tracker.PostAppsFlyerDataTime(ignoreTracker ? "ResourceNoNeedDownload" : "ResourceDownloadSuccess", null);
        FirePhase(Phase.DownloadSuccess, null);
        onFinished?.Invoke((newManifest ?? LocalCatalogue).GetTexInfos());
        if (destroy)
        {
            DestroyNow();
        }
    }
}
