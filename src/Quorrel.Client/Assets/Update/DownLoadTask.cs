using Quorrel.AssetsRes;
using Quorrel.Client.Session;
using Quorrel.Client.Session.Analytics;

namespace Quorrel.Client.Assets.Update;

/// <summary>
/// Brings one bundle up to date by its plan. What cannot be unpacked or patched is downloaded whole, with growing
/// waits between the attempts and from one content server after the other.
/// </summary>
/// <param name="listener">Told the bundle's name and priority once it is in place.</param>
/// <param name="errorDialog">Whether repeated failures ask the player to retry or leave.</param>
public sealed partial class DownLoadTask(Action<string, uint>? listener, DownloadInfo item, bool errorDialog)
{
    private const int PatchAttempts = 4;
    private const float PatchRetrySeconds = 2;
    private const int FailuresBeforeSwitching = 2;
    private const int FailuresBeforeAsking = 5;
    private const int FailuresBeforeGivingUp = 20;
    private const int LongestRetrySeconds = 8;
    private const int SecondsBetweenToasts = 11;

    /// <summary>The failed downloads since the start, or since the player last chose to retry.</summary>
    private int failures;

    private bool finished;

    public string BundleName => item.item.bundle;

    public uint Priority => item.item.priority;

    /// <summary>How many KB the task expects to download.</summary>
    public uint Size => item.estimatedSize;

    private string AnalyticsData => $"bundleName,{BundleName},bundleSize,{item.item.size}";

    /// <summary>Waits until the device has a network, and reminds the player now and then.</summary>
    public static IEnumerator<Wait?> CheckNetworkReachable()
    {
        ToastCounter toasts = Runtime.Local<ToastCounter>();
        toasts.showToastCount = 0;
        while (Application.Reachability == Reachability.None)
        {
            if (toasts.showToastCount == 0)
            {
                UpdateDialogs.ShowNoNetwork();
            }

            toasts.showToastCount = (toasts.showToastCount + 1) % SecondsBetweenToasts;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The task's whole strategy. Its steps run as routines of <paramref name="owner"/>.</summary>
    public IEnumerator<Wait?> ReqWWW(Component owner)
    {
        if (string.IsNullOrEmpty(BundleName))
        {
            yield break;
        }

        if (item.type is DownloadInfo.Type.Decompress or DownloadInfo.Type.DecompressThenPatch)
        {
            yield return owner.StartRoutine(RunInpack(BundleName, OnUnpacked));
        }

        if (item.type == DownloadInfo.Type.Patch)
        {
            yield return owner.StartRoutine(TryToPatch(owner));
        }

        if (!finished)
        {
            item.type = DownloadInfo.Type.Download;
            yield return owner.StartRoutine(TryToDownload(owner));
        }
    }

    /// <summary>The bundle is in place.</summary>
    public void Finished(string bundle)
    {
        finished = true;
        listener?.Invoke(bundle, Priority);
    }

    private void OnUnpacked(string bundle)
    {
        if (item.type == DownloadInfo.Type.Decompress)
        {
            Finished(bundle);
            return;
        }

        item.currentHash = item.inpackHash;
        item.type = DownloadInfo.Type.Patch;
    }

    private IEnumerator<Wait?> TryToPatch(Component owner)
    {
        // Formed once: a switch of servers during these attempts serves the download that follows them.
        string url = ResManager.BundleToRemoteUrl(PatchFolder + item.currentHash);
        for (int attempt = 0; attempt < PatchAttempts && !finished; attempt++)
        {
            bool switches = attempt >= FailuresBeforeSwitching;
            if (switches)
            {
                yield return Wait.Seconds(PatchRetrySeconds);
            }

            yield return owner.StartRoutine(CheckNetworkReachable());
            if (switches)
            {
                BaseDefine.ChangeCDNPath();
            }

            yield return owner.StartRoutine(Patch(url, BundleName));
        }
    }

    private IEnumerator<Wait?> TryToDownload(Component owner)
    {
        while (failures < FailuresBeforeGivingUp)
        {
            yield return owner.StartRoutine(CheckNetworkReachable());
            if (failures >= FailuresBeforeSwitching)
            {
                BaseDefine.ChangeCDNPath();
            }

            yield return owner.StartRoutine(Download(ResManager.BundleToRemoteUrl(BundleName)));
            if (finished)
            {
                yield break;
            }

            ReportFailure(owner);
            failures++;
            yield return PauseAfterFailure();
        }
    }

    private Wait? PauseAfterFailure() => failures switch
    {
        1 => null,
        < FailuresBeforeGivingUp => Wait.Seconds(Math.Min(1 << (failures - 1), LongestRetrySeconds)),

        // The game cannot start without this bundle, so the open dialog's "retry" must still find the task.
        _ when errorDialog => Wait.Until(() => failures == 0),
        _ => null,
    };

    private void ReportFailure(Component scheduler)
    {
        if (failures > 0)
        {
            Tracker.PostAppsFlyerData3("ResourceDownloadFailed", $"{AnalyticsData},isRequired,{errorDialog}");
        }

        if (errorDialog && failures >= FailuresBeforeAsking)
        {
            scheduler.Enabled = false;
            UpdateDialogs.AskToRetry(BundleName, AnalyticsData, retry: () =>
            {
                scheduler.Enabled = true;
                failures = 0;
            });
        }
    }

    /// <summary>Shared by all tasks, so that several waiting ones do not each count their own seconds.</summary>
    private sealed class ToastCounter
    {
        public int showToastCount;
    }
}
