using Quorrel.AssetsRes;
using Quorrel.Client.Assets.Update;

namespace Quorrel.Client.Assets;

// A damaged bundle is closed, its record stops vouching for it, and a sound copy takes its place: a default bundle's
// from the package at once, any other's from the content server.
public sealed partial class BundleManager
{
    /// <summary>The bundles whose damaged files are being replaced, by name.</summary>
    private readonly Dictionary<string, Routine> mending = new(StringComparer.OrdinalIgnoreCase);

    public BundleManager() => Bundle.Damaged += OnDamaged;

    /// <summary>Whether the file of a bundle that matches is being replaced because it was found damaged.</summary>
    public bool IsMending(Func<string, bool> which) =>
        mending.Any(mend => !mend.Value.IsDone && which(mend.Key));

    /// <summary>Whether a bundle's file opens as it was packed. A missing or damaged one is logged.</summary>
    public static bool Opens(string bundle)
    {
        try
        {
            BundleArchive.Open(ResManager.BundleToLocalFile(bundle)).Dispose();
            return true;
        }
        catch (ContentException error)
        {
            Logger.LogError(error.Message);
            return false;
        }
    }

    /// <summary>Waits while a matching bundle is being mended.</summary>
    public IEnumerator<Wait?> WhileMending(Func<string, bool> which)
    {
        while (IsMending(which))
        {
            yield return null;
        }
    }

    /// <summary>
    /// Runs in the middle of a read or an open, and may run again for the same bundle before it is mended: a damaged
    /// file fails every open. So it only forgets, and leaves the work to a routine.
    /// </summary>
    private void OnDamaged(BundleDamagedException damage)
    {
        string name = damage.BundleName;
        bool isOurs = bundles.TryGetValue(name, out Bundle? open) ? open.IsDamaged : opening.Contains(name);
        if (!isOurs)
        {
            return;
        }

        UnloadBundle(name);
        FullManifest installed = ResManager.GetManifest();
        AB? lost = GetAB(name) ?? installed.Get(name);
        bool isVouchedFor = installed.Get(name) is not null;
        abFetcher?.BundleFailed(name);
        if (ResManager.Instance is { ServesLocalBundles: true } || lost is null)
        {
            return;
        }

        if (isVouchedFor)
        {
            installed.Remove(name);
            installed.WriteTo(ResManager.ManifestPath);
        }

        if (!IsMending(bundle => bundle.Equals(name, StringComparison.OrdinalIgnoreCase)))
        {
            mending[name] = Routine.Start(Mend(lost));
        }
    }

    private IEnumerator<Wait?> Mend(AB lost)
    {
        // Not in the middle of the read that found the damage.
        yield return null;
        FullManifest? package = ResManager.GetInpackManifest();
        if (package?.Get(lost.bundle) is { } packaged && IsDefault(package, lost.bundle))
        {
            yield return Routine.Start(DownLoadTask.RunInpack(lost.bundle, _ => Register(packaged)));
        }
        else if (ResManager.Instance is { } resources)
        {
            // Against the version that was installed, which the content server still has. The scheduler forgets
            // its tasks when all are through, or at a restart, whose update then finds the bundle missing.
            DownloadBehaviour scheduler = resources.GetDownloadBehaviour();
            var plan = new DownloadInfo(new MyManifest(), MyManifest.Item.FromAB(lost), currentHash: null);
            bool isInPlace = false;
            bool isRequired = DownloadOpenningBundles.IsRequired(lost.priority);
            scheduler.AddTask(plan, listener: (_, _) => OnInPlace(), errorDialog: isRequired);
            yield return Wait.Until(() => isInPlace || scheduler.GetTotalTasksCount() == 0);

            void OnInPlace()
            {
                Register(lost);
                isInPlace = true;
            }
        }
    }

    /// <summary>Whether the package keeps a bundle for the start, as a default bundle or a dependency of one.</summary>
    private static bool IsDefault(FullManifest package, string bundle) =>
        GetRelatedBundles(package, GetDefaultBundles())?.Contains(bundle) ?? false;

    /// <summary>Has the catalogue vouch for a mended bundle again, and the game use it.</summary>
    private void Register(AB record)
    {
        FullManifest installed = ResManager.GetManifest();
        installed.AddAB(record);
        installed.WriteTo(ResManager.ManifestPath);
        if (abFetcher != installed)
        {
            abFetcher?.AddAB(record);
        }

        if (record.bundle.Equals(ShaderBundle, StringComparison.OrdinalIgnoreCase) && shadersCache.Inited)
        {
            shadersCache.Inited = false;
            InitShaderCache();
        }
    }
}
