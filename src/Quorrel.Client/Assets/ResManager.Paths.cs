using Quorrel.AssetsRes;
using Quorrel.Client.Assets.Files;
using Quorrel.Client.Session;

namespace Quorrel.Client.Assets;

// Where the content lies, and the catalogues of what is installed and what the package carries.
public sealed partial class ResManager
{
    /// <summary>The content server's catalogue.</summary>
    public const string SimpleManifestName = ContentNames.SimpleManifestName;

    /// <summary>The catalogue of the installed bundles.</summary>
    public const string ManifestName = ContentNames.ManifestName;

    /// <summary>The catalogue of the bundles that the package carries.</summary>
    public const string InpackManifestName = ContentNames.InpackManifestName;

    /// <summary>The folder beside the package in which the packer leaves the bundles uncompressed.</summary>
    public const string EditorBundleFolder = ContentNames.EditorBundleFolder;

    /// <summary>The resource folder, which holds the installed bundles. It ends in "/".</summary>
    public static string LocalResPath => InitPaths().LocalResPath!;

    /// <summary>The package's raw-asset folder. It ends in "/".</summary>
    public static string InpackBundlePath => Application.RawAssetsFolder + "/";

    public static string ManifestPath => LocalResPath + ManifestName;

    public static string InpackManifestPath => InpackBundlePath + InpackManifestName;

    public static string EditorManifestPath => Path.GetFullPath(
        $"{InpackBundlePath}../../{EditorBundleFolder}/{BaseDefine.PLATFROM_FOLDER}{SimpleManifestName}");

    public static string BundleToLocalFile(string name) => LocalResPath + name;

    public static string BundleToInpackUrl(string name) => InpackBundlePath + name;

    public static string BundleToRemoteUrl(string name) => BaseDefine.SERVER_CDN_URL + name;

    public static string PathToUrl(string path) =>
        Application.Platform == PlatformKind.Android ? path : "file://" + path;

    /// <summary>The local catalogue.</summary>
    public static FullManifest GetManifest() => InitPaths().Manifest;

    public static FullManifest? GetInpackManifest() => InitPaths().InpackManifest;

    [Exposed]
    public static void SetInpackManifest(FullManifest? manifest) => InitPaths().InpackManifest = manifest;

    public static bool HasInpackBundle(MyManifest.Item item) => GetInpackManifest()?.IsCached(item) ?? false;

    public static string? GetInpackHash(string bundle) => GetInpackManifest()?.GetHash(bundle);

    /// <summary>Reads the local catalogue anew. If it is missing or damaged, nothing counts as installed.</summary>
    [Exposed]
    public static void LoadManifest()
    {
        Shared.Manifest = FullManifest.Read(ManifestPath) ?? new FullManifest();
        Shared.Manifest.Validate(BundleToLocalFile);
    }

    public static void LoadInpackManifest()
    {
        using var loader = new BytesLoader(InpackManifestPath);
        if (loader.outFile is { } copy)
        {
            Shared.InpackManifest = FullManifest.Read(copy);
        }
    }

    private static SharedState InitPaths()
    {
        if (Shared.LocalResPath is null)
        {
            Shared.LocalResPath = Application.Platform switch
            {
                PlatformKind.Android or PlatformKind.IOS => Application.PersistentDataFolder + "/",
                PlatformKind.Linux => Application.DataFolder + "/",
                _ => Application.DataFolder + "/../res/",
            };
            ResourceFolder.Prepare(LocalResPath);
            Log.Info("ManifestPath: " + ManifestPath);
            LoadManifest();
            LoadInpackManifest();
        }

        return Shared;
    }
}
