using System.Globalization;
using Quorrel.AssetsRes;
using Quorrel.Client.Core.Seams;
using Quorrel.Client.Session;

namespace Quorrel.Client.Assets.Update;

// From the server's manifest to the list of what has to be fetched.
public sealed partial class DownloadOpenningBundles
{
    public const string LocalePrefix = "lualocale_";
    public const uint requiredInsideMaxPriority = 6;
    public const uint requiredMaxPriority = 9;
    public const uint optionalPriority = 100;

    private const string EnglishLocaleBundle = LocalePrefix + "10";

    /// <summary>The game does not start without such a bundle; later ones arrive in the background.</summary>
    public static bool IsRequired(uint priority) => priority <= requiredMaxPriority;

    public static bool IsInsideRequired(uint priority) => priority <= requiredInsideMaxPriority;

    /// <summary>The start-up update never fetches such a bundle.</summary>
    public static bool IsOptional(uint priority) => priority >= optionalPriority;

    /// <summary>Makes the locale bundle of the player's language, or else the English one, most urgent.</summary>
    public static void AdjustLocaleBundle(MyManifest manifest)
    {
        string wanted = LocalePrefix + ClientSeams.Dialogs.GetLanguage().ToString(CultureInfo.InvariantCulture);
        if (manifest.bundleHashMap.TryGetValue(wanted, out MyManifest.Item? item)
            || manifest.bundleHashMap.TryGetValue(EnglishLocaleBundle, out item))
        {
            item.priority = 0;
        }
        else
        {
            Logger.LogError("The locale bundle does not exist: " + EnglishLocaleBundle);
        }
    }

    /// <summary>Registers the bundles that are current and plans the others.</summary>
    public List<DownloadInfo> ComputeNeedDownload(MyManifest manifest)
    {
        AdjustLocaleBundle(manifest);
        List<DownloadInfo> plan = [];
        bool hasChanged = ForgetDamaged(manifest);
        foreach (MyManifest.Item item in manifest.bundleHashMap.Values)
        {
            if (LocalCatalogue.IsCached(item))
            {
                Resources.AddAB(LocalCatalogue.Get(item.bundle)!);
            }
            else if (item.bundle == BaseDefine.BUNDLE_INFO)
            {
                Resources.AddAB(new AB { bundle = item.bundle, hash = item.hash, hash2 = item.hash2 });
                hasChanged = true;
            }
            else if (!IsOptional(item.priority))
            {
                plan.Add(new DownloadInfo(manifest, item, LocalCatalogue.GetHash(item.bundle)));
            }
        }

        if (hasChanged || plan.Count > 0)
        {
            LocalCatalogue.SaveTo(ResManager.ManifestPath);
        }

        return plan;
    }

    /// <summary>
    /// Drops the records of installed bundles whose files are cut, lengthened or otherwise do not open as they were
    /// packed, so that they are planned as missing. That costs an index a bundle; changed entries show when read.
    /// </summary>
    private static bool ForgetDamaged(MyManifest manifest)
    {
        List<string> damaged = [.. manifest.bundleHashMap.Keys.Where(IsInstalledButDamaged)];
        damaged.ForEach(LocalCatalogue.Remove);
        return damaged.Count > 0;
    }

    private static bool IsInstalledButDamaged(string bundle) =>
        bundle != BaseDefine.BUNDLE_INFO && LocalCatalogue.Get(bundle) is not null && !BundleManager.Opens(bundle);

    /// <summary>
    /// Files are stored under the server's names. A doubtful bundle name fails the manifest; a patch from a doubtful
    /// version is only dropped, and its bundle downloaded whole. A manifest without bundles fails too: the game would
    /// wait for ever for scripts that none of them brings.
    /// </summary>
    private static MyManifest ReadServerManifest(string file)
    {
        var manifest = MyManifest.Parse(File.ReadAllText(file));
        var bundles = new HashSet<string>(manifest.bundleHashMap.Keys, StringComparer.OrdinalIgnoreCase);
        if (bundles.FirstOrDefault(bundle => !ContentFiles.IsPlainName(bundle)) is { } doubtful)
        {
            throw new FormatException($"The server's manifest names a file that may not be written: {doubtful}");
        }

        foreach (string old in manifest.patches?.Keys.Where(old => !IsPatchName(old, bundles)).ToList() ?? [])
        {
            Logger.LogError($"The server's patch from {old} is not fetched: its name may not be written as a file.");
            manifest.patches!.Remove(old);
        }

        return bundles.Any(bundle => bundle != BaseDefine.BUNDLE_INFO)
            ? manifest
            : throw new FormatException($"The server's manifest lists no bundles: {file}");
    }

    private static bool IsPatchName(string version, HashSet<string> bundles) =>
        ContentFiles.IsPlainName(version) && !bundles.Contains(version);
}
