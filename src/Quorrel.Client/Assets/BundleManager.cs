using Quorrel.AssetsRes;

namespace Quorrel.Client.Assets;

/// <summary>
/// The one place that opens bundles: dependencies first, from the resource folder, by the records of an
/// <see cref="ABFetcher"/>. It caches the assets that it loads, and owns the shader cache.
/// </summary>
public sealed partial class BundleManager
{
    internal const string ShaderBundle = ContentNames.ShaderBundle;
    private const float SecondsPerShader = 0.05f;

    private readonly Dictionary<string, Bundle> bundles = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, EngineObject> bundleAssets = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The bundles whose dependencies are being opened; meeting one again means a cycle.</summary>
    private readonly HashSet<string> opening = new(StringComparer.OrdinalIgnoreCase);

    private ABFetcher? abFetcher;

    public static BundleManager Instance => Runtime.Local<BundleManager>();

    public ShadersCache shadersCache { get; } = new();

    public AB? GetAB(string bundle) => abFetcher?.GetAbByBundle(bundle);

    /// <summary>The open bundle, or null if it has no record or does not open.</summary>
    public Bundle? GetBundle(string bundle) => GetAB(bundle) is { } record ? GetBundle(record) : null;

    public Bundle? GetBundle(AB ab) => StartLoad(ab) ? bundles[ab.bundle] : null;

    /// <summary>Opens a bundle and its dependencies, which stay open.</summary>
    public bool StartLoad(AB ab)
    {
        if (bundles.ContainsKey(ab.bundle))
        {
            return true;
        }

        if (!opening.Add(ab.bundle))
        {
            ReportCycle(ab.bundle);
            return false;
        }

        try
        {
            return ab.dependencies.All(OpenDependency) && Open(ab.bundle);
        }
        finally
        {
            opening.Remove(ab.bundle);
        }
    }

    /// <summary>Closes a bundle. The assets that were loaded from it live on.</summary>
    public void UnloadBundle(string bundle)
    {
        if (bundles.Remove(bundle, out Bundle? open))
        {
            open.Close();
        }
    }

    /// <inheritdoc cref="UnloadBundle(string)"/>
    public void UnloadBundle(AB ab) => UnloadBundle(ab.bundle);

    public bool HasAssetInBundle(string name) => abFetcher?.GetABIndexer(name) is not null;

    /// <inheritdoc cref="GetAsset(string, Type)"/>
    public T? GetAsset<T>(string name)
        where T : EngineObject => GetAsset(name, typeof(T)) as T;

    /// <summary>The asset of a file name from the bundles or, if they have none, from the built-in resources.</summary>
    public EngineObject? GetAsset(string name, Type type) => abFetcher?.GetABIndexer(name) is { } entry
        ? GetAsset(entry, type)
        : BuiltIn.Load(AB.ABIndexer.WithoutExtension(name), type);

    public EngineObject? GetAsset(AB.ABIndexer entry, Type type)
    {
        if (TryGetAsset(entry.name) is { } cached)
        {
            // One file can serve as several types: a model is a template, a mesh and a material.
            return type.IsInstanceOfType(cached) ? cached : GetBundle(entry.ab)?.Load(entry.Asset, type) ?? cached;
        }

        if (GetBundle(entry.ab) is not { } bundle)
        {
            Logger.LogError("Cannot find bundle: " + entry.ab.bundle);
            return null;
        }

        if (bundle.Load(entry.Asset, type) is not { } asset)
        {
            Logger.LogError($"Failed to load asset {entry.Asset} from {entry.ab.bundle}");
            return null;
        }

        return bundleAssets[entry.name] = asset;
    }

    /// <summary>The cached asset, unless it has been destroyed since; nothing is loaded.</summary>
    public EngineObject? TryGetAsset(string name) => bundleAssets.GetValueOrDefault(name).OrNull();

    /// <summary>Empties the asset cache and, if asked to, closes every bundle.</summary>
    public void Clear(bool unloadBundles)
    {
        if (unloadBundles)
        {
            bundles.Keys.ToList().ForEach(UnloadBundle);
        }

        bundleAssets.Clear();
    }

    public void LoadScene(Component owner, string sceneName, Action? callback) =>
        owner.StartRoutine(LoadSceneInBundle(owner, sceneName, callback));

    /// <summary>Loads a scene from its bundle, which is closed afterwards, or else a built-in scene.</summary>
    public IEnumerator<Wait?> LoadSceneInBundle(Component owner, string sceneName, Action? callback)
    {
        if (abFetcher?.GetABIndexer(sceneName + Scene.FileExtension) is not { } entry)
        {
            yield return owner.StartRoutine(LoadLevelAsync(sceneName, callback));
        }
        else if (StartLoad(entry.ab))
        {
            yield return owner.StartRoutine(LoadLevelAsync(entry.ShortName, callback));
            UnloadBundle(entry.ab);
        }
        else
        {
            Logger.LogError("Failed to load scene: " + sceneName);
        }
    }

    public IEnumerator<Wait?> LoadLevelAsync(string sceneName, Action? callback)
    {
        yield return Scene.LoadAsync(sceneName);
        callback?.Invoke();
        LoadedAssets.ReleaseUnused();
    }

    public void InitShaderCache()
    {
        if (!shadersCache.Inited)
        {
            shadersCache.LoadBundle(GetBundle(ShaderBundle));
        }
    }

    /// <summary>Fills the shader cache shader by shader, so that the loading screen keeps moving.</summary>
    public IEnumerator<Wait?> InitShaderCacheCoroutine()
    {
        if (shadersCache.Inited)
        {
            yield break;
        }

        if (GetBundle(ShaderBundle) is not { } bundle)
        {
            Logger.LogError(ShadersCache.NoBundle);
            yield break;
        }

        shadersCache.Inited = true;
        foreach (string asset in bundle.AssetNames)
        {
            yield return Wait.Seconds(SecondsPerShader);

            // A damaged shader closes the bundle, which fills the cache anew once it is mended.
            if (!bundle.IsOpen)
            {
                yield break;
            }

            Log.Info("Load shader bundle : " + asset);
            shadersCache.AddShader(bundle.Load<Shader>(asset));
        }
    }

    /// <summary>Closes everything and takes the records from another source from now on.</summary>
    internal void SwitchTo(ABFetcher fetcher)
    {
        Clear(unloadBundles: true);
        abFetcher = fetcher;
    }

    private static void ReportCycle(string bundle) => Logger.LogError("Bundle depends on itself: " + bundle);

    private bool OpenDependency(string bundle)
    {
        if (GetAB(bundle) is { } record)
        {
            return StartLoad(record);
        }

        Logger.LogError("Dependency bundle not exist: " + bundle);
        return false;
    }

    private bool Open(string bundle)
    {
        string path = ResManager.BundleToLocalFile(bundle);
        bool exists = File.Exists(path);
        if (exists && Bundle.Open(path) is { } opened)
        {
            bundles[bundle] = opened;
            return true;
        }

        Logger.LogError((exists ? "AssetBundle.LoadFromFile failed: " : "Bundle does not exist: ") + path);
        abFetcher?.BundleFailed(bundle);
        return false;
    }
}
