/*
 * Gives scripts the full sign-in interface while reporting that the feature is absent. Setup
 * creates one component per running engine and binds it to its script. The properties and login
 * methods all go through InstanceFor, which logs an error if Setup has not run or the component is
 * gone.
 */
using System.Runtime.CompilerServices;
using Quorrel.Client.App.Platform;

namespace Quorrel.Client.App.Social;

/// <summary>The sign-in of another platform. Here it is never available, and asking for it does nothing.</summary>
public sealed class AppleSigninHelper : LuaBehaviour
{
    private const string Script = "AppleSignin/AppleSigninHandler";

    /// <summary>
    /// These four fields are readonly and never change, so the properties answer false or null with
    /// or without an instance.
    /// </summary>
    private readonly bool appleSigninAvailable = false;
    private readonly bool appleSigninChecking = false;
    private readonly bool appleSigninSucceed = false;
    private readonly AppleSigninResult? appleSigninResult = null;

    [Exposed]
    public static bool Available => InstanceFor()?.appleSigninAvailable ?? false;

    [Exposed]
    public static bool Checking => InstanceFor()?.appleSigninChecking ?? false;

    [Exposed]
    public static bool Loggedin => InstanceFor()?.appleSigninSucceed ?? false;

    [Exposed]
    public static AppleSigninResult? Result => InstanceFor()?.appleSigninResult;

    private static SharedState Shared => Runtime.Local<SharedState>();

    /// <summary>Makes the component anew, bound to a fresh run of its script.</summary>
    [Exposed]
    public static void Setup()
    {
        // The receiver object is reused while it lives and replaced once destroyed; only the
        // component is renewed each time.
        Shared.go = Shared.go.OrNull() ?? PlatformAnswers.MakeReceiver(nameof(AppleSigninHelper));
        Shared.instance?.Destroy();
        Shared.instance = Shared.go.Add<AppleSigninHelper>();
    }

    [Exposed]
    public static void CheckCredential(string? userId) => InstanceFor();

    [Exposed]
    public static void QuickLogin() => InstanceFor();

    [Exposed]
    public static void NormalLogin(bool requireEmail, bool requireFullName) => InstanceFor();

    protected override void Awake()
    {
        // The path must be set before base.Awake, so that the base class finds it when it starts.
        lua = Script;
        base.Awake();
    }

    /// <summary>
    /// The compiler fills in the caller's name, so reading Available too early logs
    /// "[AppleSigninHelper] Available _instance is null". OrNull turns a destroyed component into a
    /// real null, which the callers' ?. relies on.
    /// </summary>
    private static AppleSigninHelper? InstanceFor([CallerMemberName] string member = "")
    {
        if (!Shared.instance.Exists())
        {
            Logger.LogError("[AppleSigninHelper] " + member + " _instance is null");
        }

        return Shared.instance.OrNull();
    }

    /// <summary>The helper of the running engine, and its object.</summary>
    private sealed class SharedState
    {
        public SceneObject? go;
        public AppleSigninHelper? instance;
    }
}
