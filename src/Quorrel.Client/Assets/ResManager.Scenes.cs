using Quorrel.AssetsRes;
using Quorrel.Client.Assets.Update;

namespace Quorrel.Client.Assets;

// The changes of scene, the persistent object of the scripts, and a manager for a folder of local bundles.
public sealed partial class ResManager
{
    private const string PersistentObject = "DontDestroyGo";

    private DownloadBehaviour? downloadBehaviour;
    private SceneObject? dontDestroyGo;
    private bool servesLocalBundles;
    private bool loadingScene;
    private string loadingSceneName = "";

    /// <summary>Raised as a change of scene begins, before the asset cache is emptied.</summary>
    public static event Action? SceneLeaving;

    /// <summary>Raised once a new scene has loaded and its caller has been called back.</summary>
    public static event Action? SceneEntered;

    /// <summary>
    /// Makes a resource manager that neither updates nor starts the game, and registers a folder of uncompressed
    /// bundles with it. The scripts among them wait for <see cref="LuaManager.Initiate"/>.
    /// </summary>
    /// <param name="manifestPath">The folder's catalogue, as a rule <see cref="EditorManifestPath"/>.</param>
    public static ResManager StartLocal(string manifestPath)
    {
        var catalogue = FullManifest.ReadFromString(File.ReadAllText(manifestPath));
        Shared.LocalResPath = Path.GetDirectoryName(Path.GetFullPath(manifestPath)) + "/";
        Shared.Manifest = catalogue;
        var resources = new SceneObject(nameof(ResManager)).Add<ResManager>(made => made.servesLocalBundles = true);
        BundleManager.Instance.SwitchTo(resources);
        foreach (AB record in catalogue.GetABs())
        {
            resources.AddAB(record);
        }

        if (resources.HasBundle(BundleManager.ShaderBundle))
        {
            BundleManager.Instance.InitShaderCache();
        }

        resources.InitiateImageRes(catalogue.GetTexInfos());
        return resources;
    }

    /// <summary>Whether this manager serves a folder of local bundles, which has no package and no server.</summary>
    internal bool ServesLocalBundles => servesLocalBundles;

    public DownloadBehaviour GetDownloadBehaviour() => downloadBehaviour ??= SceneObject.GetOrAdd<DownloadBehaviour>();

    /// <summary>Replaces the scene, emptying the asset cache before and collecting Lua's garbage after.</summary>
    [Exposed]
    public void LoadScene(string sceneName, Action? callback = null)
    {
        if (loadingScene)
        {
            Logger.LogError($"Cannot load a scene while another scene is loading: {sceneName}"
                + $"  loadingSceneName:{loadingSceneName}");
        }

        loadingScene = true;
        loadingSceneName = sceneName;
        SceneLeaving?.Invoke();
        ClearAllCachedAsset();
        BundleManager.Instance.LoadScene(this, sceneName, () =>
        {
            loadingScene = false;
            callback?.Invoke();
            SceneEntered?.Invoke();
            LuaManager.Instance.LuaGC();
        });
    }

    /// <summary>Moves an object to where it outlasts changes of scene, but not a restart.</summary>
    [Exposed]
    public void AddDontDestroyGo(SceneObject kept)
    {
        if (!dontDestroyGo.Exists())
        {
            dontDestroyGo = new SceneObject(PersistentObject);
            dontDestroyGo.KeepAcrossScenes();
        }

        kept.Transform.Parent = dontDestroyGo.Transform;
    }

    /// <summary>Destroys the scripts' persistent objects, among them the module "Game" and the connection.</summary>
    [Exposed]
    public void DestroyDontDestroyGo()
    {
        dontDestroyGo.OrNull()?.Destroy();
        dontDestroyGo = null;
    }
}
