using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Client.App.Social;

/// <summary>Links the player's account to the social network and to the platform's game service.</summary>
public sealed partial class SocialNetworkConnector : Component
{
    public const string GAMECENTER_OBJ = "gamecenterobj";
    public const string GAMECENTER_METHOD_NAME = "GameCenterCallback";

    private static SocialNetwork Network => SocialNetwork.Current;

    private static SharedState Shared => Runtime.Local<SharedState>();

    [Exposed]
    public static void FbInitAndActivateApp() => WhenInitialised(Network.ActivateApp);

    /// <summary>The callback gets the user's id; it is not called if the login fails or is cancelled.</summary>
    [Exposed]
    public static void LoginFacebook(Callback<string>? callback)
    {
        Shared.loginResultCallback = callback;
        WhenInitialised(LogIn);
    }

    [Exposed]
    public static void InvokeLoginCallback(string text) => Shared.loginResultCallback?.Invoke(text);

    [Exposed]
    public static void LogoutFacebook()
    {
        if (Network is { IsInitialised: true, UserId: not null })
        {
            Network.LogOut();
        }
    }

    /// <summary>The callback gets the address of the link that opened the game, or the empty text.</summary>
    [Exposed]
    public static void GetFacebookAppLinkData(Callback<string>? callback) =>
        WhenInitialised(() => Network.GetAppLink(target => callback?.Invoke(target ?? "")));

    /// <summary>The network no longer sends invitations, so the callback is never called.</summary>
    [Exposed]
    public static void InviteFacebookFriends(string? url, string? imageUrl, Callback<string>? callback) =>
        WhenInitialised(null);

    /// <summary>The callback gets the network's answer, and only if the link was shared.</summary>
    [Exposed]
    public static void ShareToFacebook(
        string? contentUrl, string? title, string? description, string? imageUrl, Callback<string>? callback) =>
        Network.ShareLink(contentUrl, title, description, string.IsNullOrEmpty(imageUrl) ? null : imageUrl, result =>
        {
            if (result is { Error: null, Cancelled: false, Raw.Length: > 0 })
            {
                callback?.Invoke(result.Raw);
            }
        });

    /// <summary>This platform has no such service, so the callback gets the empty text at once.</summary>
    [Exposed]
    public static void LoginGameCenter(Callback<string>? callback) => callback?.Invoke("");

    [Exposed]
    public static bool IsLoggin() => false;

    [Exposed]
    public static string GetiOSDeviceToken() => "";

    private static void WhenInitialised(Action? next)
    {
        if (Network.IsInitialised)
        {
            next?.Invoke();
            return;
        }

        Network.Initialise(Continue, gameShown: isShown => Time.Scale = isShown ? 1 : 0);

        void Continue()
        {
            if (Network.IsInitialised)
            {
                next?.Invoke();
            }
            else
            {
                Logger.LogError("The social network could not be initialised.");
            }
        }
    }

    private static void LogIn()
    {
        if (Network.UserId is { } userId)
        {
            InvokeLoginCallback(userId);
            return;
        }

        Network.LogIn("public_profile", result =>
        {
            if (result.Error is not null)
            {
                Logger.LogError("Error: " + result.Error);
            }
            else if (Network.UserId is { } newUserId)
            {
                InvokeLoginCallback(newUserId);
            }
        });
    }

    /// <summary>The waiting callbacks of the running engine, and its link to the game service.</summary>
    private sealed class SharedState
    {
        public Callback<string>? loginResultCallback;
        public Callback<string>? googleResultCallback;
        public bool isSupportGooglePlus;
        public SceneObject? googlePlusObj;
    }
}
