using System.Globalization;
using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.Session;

// The device id and the account are each kept twice, in a file and in the preferences, so that either may be lost.
public static partial class BaseDefine
{
    /// <summary>The file that holds the device id.</summary>
    public const string deviceFile = "dvid.bin";

    /// <summary>The file that holds the account record: auth key, semicolon, user id.</summary>
    public const string userFile = "uvid.bin";

    /// <summary>The preference that holds the device id.</summary>
    public const string DeviceId = "DeviceId";

    /// <summary>The preference that holds the account record.</summary>
    public const string AuthKey = "AuthKey";

    /// <summary>The platform class that knows the device.</summary>
    internal const string DeviceUtils = PlatformClasses.DeviceUtils;

    private const string DefaultCountry = "US";

    public static long UserId { get => State.UserId; set => State.UserId = value; }

    /// <summary>The stored device id. Without one, the platform's or a random one is stored and stays.</summary>
    public static string GetDeviceId()
    {
        State.DeviceId ??= StoredDeviceId();
        if (State.DeviceId is null)
        {
            string? platformId = AndroidBridge.Call<string>(DeviceUtils, "GetDeviceID");
            State.DeviceId = NonEmpty(platformId) ?? Guid.NewGuid().ToString();
            SaveDeviceId();
        }

        return State.DeviceId;
    }

    public static void SaveDeviceId()
    {
        if (State.DeviceId is { } id)
        {
            Store(deviceFile, DeviceId, id);
        }
    }

    /// <summary>Stores the account that the next sign-on presents. An empty key changes nothing.</summary>
    public static void SaveAuthKey(string? authKey, long uid)
    {
        if (!string.IsNullOrEmpty(authKey))
        {
            UserId = uid;
            Store(userFile, AuthKey, FormattableString.Invariant($"{authKey};{uid}"));
        }
    }

    /// <summary>The stored auth key, or the empty text. It is a credential: never log or show it.</summary>
    public static string GetAuthKey() =>
        Pieces(Preferences.GetString(AuthKey, "")).FirstOrDefault()
        ?? Pieces(DataFiles.Read(userFile) ?? "").FirstOrDefault("");

    /// <summary>The user id in decimal; before the sign-on, the stored one.</summary>
    public static string GetUserId() => UserId == 0 && DataFiles.Read(userFile) is { } record
        ? Pieces(record).ElementAtOrDefault(1) ?? ""
        : UserId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The device's country code.</summary>
    public static string GetCountry()
    {
        try
        {
            return AndroidBridge.Call<string>(DeviceUtils, "GetCountry") ?? DefaultCountry;
        }
        catch (AndroidException)
        {
            return DefaultCountry;
        }
    }

    private static string? StoredDeviceId() =>
        NonEmpty(DataFiles.Read(deviceFile)) ?? NonEmpty(Preferences.GetString(DeviceId, ""));

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static void Store(string file, string preference, string value)
    {
        DataFiles.Write(file, value);
        Preferences.SetString(preference, value);
        Preferences.Save();
    }
}
