using System.Text;
using Quorrel.Client.Session;
using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.App.Platform;

/// <summary>Services of the device's platform: facts of the package, pictures, sharing and permissions.</summary>
public static partial class PlatformUtilies
{
    private const string ImageBridge = PlatformClasses.ImageBridge;
    private const string Utility = PlatformClasses.Utility;
    private const int WidestImage = 1024;

    /// <summary>The version name of the installed package.</summary>
    [Exposed]
    public static string? GetBuildVersion() => AndroidBridge.Call<string>(BaseDefine.DeviceUtils, "GetVersionName");

    [Exposed]
    public static string? GetBundleIdentifier() => AndroidBridge.Call<string>(BaseDefine.DeviceUtils, "GetPackageName");

    [Exposed]
    public static int GetBundleVersion() => AndroidBridge.Call<int>(BaseDefine.DeviceUtils, "GetVersionCode");

    /// <summary>The chosen file's path arrives later, as a message to that method of that object.</summary>
    [Exposed]
    public static void LaunchImageChooser(string objectName, string methodName) =>
        AndroidBridge.Call(ImageBridge, "getLocalImagePath", objectName, methodName);

    /// <summary>A new texture, scaled down to a width of 1024 at most; nothing unless the file is an image.</summary>
    [Exposed]
    public static Texture? LoadImageAsTexture(string? path)
    {
        Texture? texture = null;
        try
        {
            texture = File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;
            if (texture is { Width: > WidestImage })
            {
                Lua.BilinearScaleTexture(texture, WidestImage, texture.Height * WidestImage / texture.Width);
            }

            return texture;
        }
        catch (Exception)
        {
            // The player may choose any file at all, and decoders fail in many ways.
            texture?.DestroyNow();
            return null;
        }
    }

    [Exposed]
    public static void setClipboardContent(string? text)
    {
        if (Encode(text) is { } bytes)
        {
            CallIgnoringFailure("setClipboardContent", [bytes]);
        }
    }

    [Exposed]
    public static void shareContent(string? title, string? content) =>
        CallIgnoringFailure("shareContent", [Encode(title), Encode(content)]);

    [Exposed]
    public static bool IsPushNotificationGranted() => CallLoggingFailure("IsPushNotificationGranted") is true;

    [Exposed]
    public static string GetPermission() => CallLoggingFailure("ShowPermission") as string ?? "";

    [Exposed]
    public static void OpenPushNotificationSetting() => CallLoggingFailure("OpenPushNotificationSetting");

    /// <summary>Does nothing on this platform.</summary>
    [Exposed]
    public static void shareToWechat(string? title, string? description, string? link, bool toTimeline)
    {
    }

    private static byte[]? Encode(string? text) =>
        string.IsNullOrEmpty(text) ? null : Encoding.BigEndianUnicode.GetBytes(text);

    private static void CallIgnoringFailure(string method, object?[] arguments)
    {
        try
        {
            AndroidBridge.Call(Utility, method, arguments);
        }
        catch (AndroidException)
        {
            // A convenience that is missing is not worth an error to the script.
        }
    }

    private static object? CallLoggingFailure(string method)
    {
        try
        {
            return AndroidBridge.Call(Utility, method);
        }
        catch (AndroidException failure)
        {
            Logger.LogException(failure);
            return null;
        }
    }
}
