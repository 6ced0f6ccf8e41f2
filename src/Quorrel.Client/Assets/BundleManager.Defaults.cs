using Quorrel.AssetsRes;
using Quorrel.Client.Assets.Update;

namespace Quorrel.Client.Assets;

// The default bundles hold what is shown before the update has run, so they always come from the package.
public sealed partial class BundleManager
{
    public static string[] GetDefaultBundles() => ContentNames.DefaultBundles();

    /// <summary>The bundles with all their dependencies; null, and a logged error, if a record is missing.</summary>
    public static HashSet<string>? GetRelatedBundles(ABFetcher fetcher, IEnumerable<string> names)
    {
        var related = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (string name in names)
        {
            if (fetcher.GetAbByBundle(name) is not { } record)
            {
                Logger.LogError("Failed to get related bundle: " + name);
                return null;
            }

            if (!AddRelated(fetcher, record, related))
            {
                return null;
            }
        }

        return related;
    }

    /// <summary>Adds a bundle and its dependencies to a set; false if one is missing or they form a cycle.</summary>
    public static bool AddRelated(ABFetcher fetcher, AB ab, HashSet<string> related) =>
        AddRelated(fetcher, ab, related, new HashSet<string>(StringComparer.OrdinalIgnoreCase));

    /// <summary>
    /// Takes the records from <paramref name="fetcher"/> from now on. Unless it knows every default bundle with its
    /// dependencies, they are all unpacked from the package and registered with it.
    /// </summary>
    public IEnumerator<Wait?> Initiate(Component owner, ABFetcher fetcher)
    {
        SwitchTo(fetcher);
        if (IsMending(_ => true))
        {
            yield return owner.StartRoutine(WhileMending(_ => true));
        }

        // A first start has none of them, and that is no error. A damaged one counts as missing.
        string[] defaults = GetDefaultBundles();
        if (defaults.Any(name => GetAB(name) is not null)
            && GetRelatedBundles(fetcher, defaults) is { } related
            && related.All(name => OpensOrIsForgotten(fetcher, name)))
        {
            yield break;
        }

        FullManifest package = ResManager.GetInpackManifest() ?? new FullManifest();
        if (GetRelatedBundles(package, defaults) is not { } needed)
        {
            Logger.LogError("Failed to get inpack bundle: " + string.Join(", ", defaults));
            yield break;
        }

        foreach (string bundle in needed)
        {
            fetcher.BundleFailed(bundle);
        }

        // Saved at once: were this start to end before its update, the file would vouch for the versions replaced here.
        if (fetcher == ResManager.GetManifest())
        {
            ResManager.GetManifest().WriteTo(ResManager.ManifestPath);
        }

        foreach (AB record in needed.Select(bundle => package.Get(bundle)!))
        {
            yield return owner.StartRoutine(DownLoadTask.RunInpack(record.bundle, _ => fetcher.AddAB(record)));
        }

        ResManager.OptShaderCache = true;
    }

    private static bool OpensOrIsForgotten(ABFetcher fetcher, string bundle)
    {
        if (Opens(bundle))
        {
            return true;
        }

        fetcher.BundleFailed(bundle);
        return false;
    }

    private static bool AddRelated(ABFetcher fetcher, AB ab, HashSet<string> related, HashSet<string> descent)
    {
        if (!descent.Add(ab.bundle))
        {
            ReportCycle(ab.bundle);
            return false;
        }

        bool isComplete = !related.Add(ab.bundle) || ab.dependencies.All(AddDependency);
        descent.Remove(ab.bundle);
        return isComplete;

        bool AddDependency(string name)
        {
            if (fetcher.GetAbByBundle(name) is { } dependency)
            {
                return AddRelated(fetcher, dependency, related, descent);
            }

            Logger.LogError("Failed to get dependency bundle: " + name);
            return false;
        }
    }
}
