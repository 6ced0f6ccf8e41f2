using Quorrel.AssetsRes;
using Quorrel.Client.Session;

namespace Quorrel.Client.Assets;

/// <summary>
/// The resource component on the persistent main object, and the scripts' road to all content. It keeps the registry
/// of the bundles that the running game may use, with the index of their assets and their images, and it runs the
/// start-up from the content update to the script module "Game".
/// </summary>
public sealed partial class ResManager : Component, ABFetcher
{
    public const string ImagePrefix = ContentNames.ImagePrefix;
    public const string PatchPrefix = ContentNames.PatchPrefix;
    public const string HotRes = ContentNames.HotRes;
    public const string GameRoot = "Game";
    public const string DefaultTextureRes = "default";

    private const string FallbackShader = "Mobile/Diffuse";
    private const string FormationResource = "2";

    private readonly Dictionary<string, AB> bundlesMap = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, AB.ABIndexer> assetsMap = new(StringComparer.OrdinalIgnoreCase);

    [Exposed]
    public static ResManager? Instance => Shared.Instance.OrNull();

    /// <summary>Set once bundles had to be unpacked: the shader cache is then filled gradually.</summary>
    [Exposed]
    public static bool OptShaderCache
    {
        get => Shared.OptShaderCache;
        set => Shared.OptShaderCache = value;
    }

    private static SharedState Shared => Runtime.Local<SharedState>();

    [Exposed]
    public static Shader? GetShader(string name) => GetShader(name, FallbackShader);

    [Exposed]
    public static Shader? GetShader(string name, string? fallback) =>
        BundleManager.Instance.shadersCache.Get(name, fallback);

    public int GetShaderId(string name) => BundleManager.Instance.shadersCache.GetShaderId(name);

    /// <inheritdoc cref="BundleManager.GetAsset(string, Type)"/>
    [Exposed]
    public EngineObject? GetAsset(string name, Type type) => BundleManager.Instance.GetAsset(name, type);

    /// <inheritdoc cref="BundleManager.GetAsset(string, Type)"/>
    public T? GetAsset<T>(string name)
        where T : EngineObject => BundleManager.Instance.GetAsset<T>(name);

    [Exposed]
    public bool HasAssetInBundle(string name) => BundleManager.Instance.HasAssetInBundle(name);

    [Exposed]
    public void ClearAllCachedAsset() => BundleManager.Instance.Clear(unloadBundles: false);

    /// <summary>The texture of a name, or else the built-in default one.</summary>
    [Exposed]
    public Texture? GetTexture(string name) => GetAsset<Texture>(name) ?? BuiltIn.Load<Texture>(DefaultTextureRes);

    [Exposed]
    public string? GetFormation() => BuiltIn.Load<TextAsset>(FormationResource)?.Text;

    [Exposed]
    public bool HasBundle(string? bundle) => GetAbByBundle(bundle) is not null;

    public AB? GetAbByBundle(string? bundle) => bundle is null ? null : bundlesMap.GetValueOrDefault(bundle);

    public AB.ABIndexer? GetABIndexer(string? name) => name is null ? null : assetsMap.GetValueOrDefault(name);

    public IReadOnlyCollection<string> GetAllAssetsKeys() => assetsMap.Keys;

    /// <summary>Registers a bundle. Scripts go to the Lua host; other assets are indexed, the latest winning.</summary>
    public void AddAB(AB ab)
    {
        RemoveAB(ab.bundle);
        bundlesMap[ab.bundle] = ab;
        if (FullManifest.IsLuaBundle(ab.bundle))
        {
            LuaManager.Instance.LoadLuaBundle(ab.bundle);
        }
        else if (ab.bundle != BaseDefine.BUNDLE_INFO)
        {
            Index(ab);
            RefreshMissingTexInfos();
        }
    }

    public void RemoveAB(string bundle)
    {
        if (!bundlesMap.Remove(bundle, out AB? record))
        {
            return;
        }

        foreach (AB.ABIndexer entry in record.Indexers())
        {
            assetsMap.Remove(entry.name);
        }
    }

    /// <summary>Also drops the bundle from the local catalogue, so that the next update fetches it again.</summary>
    public void BundleFailed(string bundle)
    {
        bundlesMap.Remove(bundle);
        GetManifest().Remove(bundle);
        GetManifest().WriteTo(ManifestPath);
    }

    public void RemoveLocalBundle(string bundle) => ContentFiles.Delete(BundleToLocalFile(bundle));

    protected override void Awake()
    {
        Shared.Instance = this;
        Screen.KeepAwake = true;
        KeepAcrossScenes();
        InitPaths();
        if (!servesLocalBundles)
        {
            StartUp();
        }
    }

    /// <summary>Begins the start-up chain, from the content update to the running scripts.</summary>
    partial void StartUp();

    private void Index(AB ab)
    {
        foreach (AB.ABIndexer entry in ab.Indexers())
        {
            // A bundle that failed keeps its entries until it is registered again, and is no rival of itself.
            if (assetsMap.TryGetValue(entry.name, out AB.ABIndexer? old)
                && !old.ab.bundle.Equals(ab.bundle, StringComparison.OrdinalIgnoreCase))
            {
                Logger.LogError($"Asset name conflicts: {entry.name}. The bundles: {old.ab.bundle} and {ab.bundle}");
            }

            assetsMap[entry.name] = entry;
        }
    }

    /// <summary>What exists before the component does, and once for each running engine.</summary>
    private sealed class SharedState
    {
        public ResManager? Instance { get; set; }

        public bool OptShaderCache { get; set; }

        public string? LocalResPath { get; set; }

        public FullManifest Manifest { get; set; } = new();

        public FullManifest? InpackManifest { get; set; }
    }
}
