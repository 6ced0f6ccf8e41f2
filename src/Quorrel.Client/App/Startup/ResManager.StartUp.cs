using Quorrel.AssetsRes;
using Quorrel.Client.App.Connection;
using Quorrel.Client.App.Startup;
using Quorrel.Client.Assets.Update;
using Quorrel.Client.Session;

namespace Quorrel.Client.Assets;

// From the component's waking, through the content update, to the running scripts.
public sealed partial class ResManager
{
    private const string LoadingScreenObject = "Openning";
    private const string NetworkObject = "Network";
    private const float LuaPollSeconds = 0.1f;

    private Routine? startingGame;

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

    partial void StartUp()
    {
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

        // A Lua bundle found damaged as it was read is read again once mended; the scripts need all of it.
        if (BundleManager.Instance.IsMending(FullManifest.IsLuaBundle))
        {
            yield return StartRoutine(BundleManager.Instance.WhileMending(FullManifest.IsLuaBundle));
        }

        var network = new SceneObject(NetworkObject);
        AddDontDestroyGo(network);
        network.Add<NetworkProcessor>().SetServerURL(BaseDefine.SERVER_GAME_URL);
        Lua.AttachLua(GameRoot, dontDestroyGo);
        Screen.KeepAwake = true;
    }
}
