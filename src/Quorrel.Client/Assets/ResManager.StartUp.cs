using Quorrel.AssetsRes;
using Quorrel.Client.App;
using Quorrel.Client.App.Connection;
using Quorrel.Client.App.Startup;
using Quorrel.Client.Assets.Catalogue;
using Quorrel.Client.Assets.Update;
using Quorrel.Client.Session;
using Quorrel.Client.UI.Sound;
using Quorrel.Client.UI.WorldSprites;

namespace Quorrel.Client.Assets;

// From the component's waking, through the content update, to the running scripts; and the changes of scene after.
public sealed partial class ResManager
{
    private const string LoadingScreenObject = "Openning";
    private const string PersistentObject = "DontDestroyGo";
    private const string NetworkObject = "Network";
    private const float LuaPollSeconds = 0.1f;

    private DownloadBehaviour? downloadBehaviour;
    private SceneObject? dontDestroyGo;
    private Routine? startingGame;
    private bool servesLocalBundles;
    private bool loadingScene;
    private string loadingSceneName = "";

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

    public DownloadBehaviour GetDownloadBehaviour() => downloadBehaviour ??= SceneObject.GetOrAdd<DownloadBehaviour>();

    /// <summary>Forgets all content, runs the update and then starts the scripts: at each start and restart.</summary>
    public void DownloadBundles()
    {
        startingGame?.Stop();
        GetDownloadBehaviour().Clear();
        assetsMap.Clear();
        bundlesMap.Clear();
        InitiateImageRes(null);

        var update = SceneObject.GetOrAdd<DownloadOpenningBundles>();
        Scene.Find(LoadingScreenObject)?.Get<MyDownloadingUI>()?.Attach(update);
        update.Download(images => startingGame = StartRoutine(OnInitiated(images)));
    }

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
        SoundManager.Instance?.ClearLoopsAndStopped();
        ClearAllCachedAsset();
        BundleManager.Instance.LoadScene(this, sceneName, () =>
        {
            loadingScene = false;
            callback?.Invoke();
            SpriteManager.Instance.Clear();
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

    protected override void Awake()
    {
        Shared.Instance = this;
        Screen.KeepAwake = true;
        KeepAcrossScenes();
        InitPaths();
        if (servesLocalBundles)
        {
            return;
        }

        if (OptShaderCache)
        {
            StartRoutine(InitBundles());
            return;
        }

        BundleManager.Instance.InitShaderCache();
        DownloadBundles();
    }

    private IEnumerator<Wait?> InitBundles()
    {
        Log.Info("InitBundles 1");
        yield return StartRoutine(BundleManager.Instance.InitShaderCacheCoroutine());
        Log.Info("InitBundles 2");
        DownloadBundles();
    }

    private IEnumerator<Wait?> OnInitiated(TexInfo[]? images)
    {
        yield return StartRoutine(BundleManager.Instance.Initiate(this, this));
        InitiateImageRes(images);

        // The bundles have been opened anew, and no change of scene need come to free what a run before loaded.
        LoadedAssets.ReleaseUnused();
        while (!LuaManager.Instance.CanLoad)
        {
            yield return Wait.Seconds(LuaPollSeconds);
        }

        LuaManager.Instance.Initiate();
        var network = new SceneObject(NetworkObject);
        AddDontDestroyGo(network);
        network.Add<NetworkProcessor>().SetServerURL(BaseDefine.SERVER_GAME_URL);
        Lua.AttachLua(GameRoot, dontDestroyGo);
        Screen.KeepAwake = true;
    }
}
