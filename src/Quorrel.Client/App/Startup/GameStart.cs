using Quorrel.Client.App.Payment;
using Quorrel.Client.App.Platform;
using Quorrel.Client.App.Social;
using Quorrel.Client.Assets;
using Quorrel.Client.Session;
using Quorrel.Engine.Audio;

namespace Quorrel.Client.App.Startup;

/// <summary>
/// The component of the login scene. It signs on, hands over to the main object, and restarts the game when the
/// scripts ask for it.
/// </summary>
public sealed partial class GameStart : Component
{
    /// <summary>The name of the persistent main object.</summary>
    [Exposed]
    public const string MainGOName = "Main_Release";

    [Exposed]
    public const string GATrackerName = "GATracker";

    private const string ConfigName = ContentNames.ConfigFile;
    private const int PoolThreads = 16;

    /// <summary>Raised by a restart once the platform's services have ended, before the scripts' objects go.</summary>
    public static event Action? Restarting;

    /// <summary>Raised when the login scene is entered again while the game runs.</summary>
    public static event Action? LoginReentered;

    /// <summary>The loading screen, which each sign-on shows.</summary>
    [Exposed(Access.Read)]
    public MyDownloadingUI? loadingUI;

    /// <summary>Stores the account that the next sign-on presents. It does not sign on.</summary>
    [Exposed]
    public void ChangeAccount(string? authKey, long uid) => BaseDefine.SaveAuthKey(authKey, uid);

    /// <summary>Ends the scripts and their connection, then signs on and updates the content again.</summary>
    [Exposed]
    public void RestartGame()
    {
        PlatformUtilies.StopBroadcast();
        PaymentManager.DestroyAll();
        SocialNetworkConnector.DestoryAll();
        Restarting?.Invoke();
        ResManager.Instance.OrNull()?.DestroyDontDestroyGo();

        // Asked twice in one frame, the game still restarts once.
        StopAllRoutines();
        StartRoutine(SignOnAfresh());
    }

    /// <summary>Has the main object, made now or before a restart, update the content and start the game.</summary>
    public void InitMainGo()
    {
        if (Scene.Find(MainGOName) is not null)
        {
            ResManager.Instance!.DownloadBundles();
            return;
        }

        BaseDefine.SaveCurrentSSOIndex();
        Templates.Instantiate(MainGOName + ".prefab").Name = MainGOName;
    }

    protected override void Awake()
    {
        LimitThreadPool();
        CopyConfig();
        if (ResManager.Instance.Exists())
        {
            // The login scene was entered again while the game runs.
            LoginReentered?.Invoke();
        }
        else
        {
            ConnectSSO();
        }

        if (Preferences.GetInt("MusicOn", 1) == 1)
        {
            Get<AudioSource>()?.Enabled = true;
        }
    }

    private static void LimitThreadPool()
    {
        // The pool refuses a limit below its minimum, which begins as the number of processors.
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Min(workers, PoolThreads), Math.Min(completions, PoolThreads));
        ThreadPool.SetMaxThreads(PoolThreads, PoolThreads);
    }

    private static void CopyConfig()
    {
        try
        {
            string path = DataFiles.PathOf(ConfigName);
            if (DataPaths.ClearForFile(path) || !File.Exists(path))
            {
                TextAsset config = BuiltIn.Load<TextAsset>(ConfigName)
                    ?? throw new FileNotFoundException($"The package has no built-in resource \"{ConfigName}\".");
                AtomicFile.Write(path, config.Bytes);
            }
        }
        catch (Exception error)
        {
            Logger.LogError(error.ToString());
        }
    }

    private IEnumerator<Wait?> SignOnAfresh()
    {
        // The scripts get their OnDestroy at the end of a frame, and need their machine for it. Asked between two
        // frames, as on coming back from a pause, that is the end of the next one.
        yield return Wait.EndOfFrame;
        yield return null;
        LuaManager.Instance.DestroyLuaState();
        ConnectSSO();
    }
}
