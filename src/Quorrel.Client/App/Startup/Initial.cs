using Quorrel.Client.App.Social;
using Quorrel.Client.Assets;
using Quorrel.Client.Session;
using Quorrel.Client.Session.Analytics;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Client.App.Startup;

/// <summary>The component of the first scene. It has the default bundles unpacked and enters the login scene.</summary>
public sealed class Initial : Component
{
    /// <summary>The built-in scene that the program begins with.</summary>
    public const string SceneName = "Initial";

    private const string AttributionObject = "AppsFlyerObject";

    /// <summary>The name of the login scene and of the bundle that holds it.</summary>
    public string loginRes = "Login";

    public void LaunchGame() => StartRoutine(Launch());

    protected override void Awake()
    {
        if (Scene.Find(AttributionObject) is null)
        {
            new SceneObject(AttributionObject).Add<AttributionService>(Configure).KeepAcrossScenes();
        }
    }

    protected override void Start()
    {
        SocialNetworkConnector.FbInitAndActivateApp();
        Tracker.PostAppsFlyerData("GameInitial", "");
        Log.TracesPlainMessages = false;
        LaunchGame();
    }

    private static void Configure(AttributionService attribution)
    {
        attribution.DeveloperKey = ClientSettings.Current.AttributionKey;
        attribution.AppId = ClientSettings.Current.StoreId;
        attribution.WantsConversionData = true;
    }

    private IEnumerator<Wait?> Launch()
    {
        yield return StartRoutine(BundleManager.Instance.Initiate(this, ResManager.GetManifest()));
        if (TryToEnterLogin())
        {
            yield break;
        }

        // A bundle found damaged on the way is unpacked again from the package, and then the scene is there.
        yield return StartRoutine(BundleManager.Instance.WhileMending(_ => true));
        TryToEnterLogin();
    }

    private bool TryToEnterLogin()
    {
        try
        {
            return EnterLogin();
        }
        catch (Exception error)
        {
            Logger.LogException(error);
            return EnterLogin();
        }
    }

    private bool EnterLogin() => BundleManager.Instance.GetBundle(loginRes) is not null && Scene.Load(loginRes);
}
