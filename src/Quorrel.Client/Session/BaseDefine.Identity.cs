using System.Globalization;
using Quorrel.Engine.Device.Android;

namespace Quorrel.Client.Session;

// The device id and the account are each kept twice, in a file and in the preferences, so that either may be lost.
public static partial class BaseDefine
{
    /// <summary>The file that holds the device id.</summary>
    public const string deviceFile = ContentNames.DeviceFile;

    /// <summary>The file that holds the account record: auth key, semicolon, user id.</summary>
    public const string userFile = ContentNames.UserFile;

    /// <summary>The preference that holds the device id.</summary>
    public const string DeviceId = "DeviceId";

    /// <summary>The preference that holds the account record.</summary>
    public const string AuthKey = "AuthKey";

    /// <summary>The platform class that knows the device.</summary>
    internal const string DeviceUtils = PlatformClasses.DeviceUtils;

    private const string DefaultCountry = "US";
    private const int MostDeviceIdLength = 128;

    // What the decoder leaves in place of a byte that is not UTF-8.
    private const char UndecodedByte = '\uFFFD';

    public static long UserId { get => State.UserId; set => State.UserId = value; }

    /// <summary>The stored device id. Without one, the platform's or a random one is stored and stays.</summary>
    /// <remarks>An id found only in the preference is not written to the file, unless the file was damaged.</remarks>
    public static string GetDeviceId()
    {
        if (State.DeviceId is not null)
        {
            return State.DeviceId;
        }

        string? stored = DataFiles.Read(deviceFile, out bool damaged);
        if (NonEmpty(stored) is { } text && !IsDeviceId(text))
        {
            DataFiles.Discard(deviceFile, "holds no valid device id");
            (stored, damaged) = (null, true);
        }

        State.DeviceId = NonEmpty(stored) ?? ValidDeviceId(Preferences.GetString(DeviceId, ""));
        if (State.DeviceId is null)
        {
            string? platformId = AndroidBridge.Call<string>(DeviceUtils, "GetDeviceID");
            State.DeviceId = NonEmpty(platformId) ?? Guid.NewGuid().ToString();
            SaveDeviceId();
        }
        else if (damaged)
        {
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

    /// <summary>Whether a stored text can be a device id: a short line of printable text.</summary>
    private static bool IsDeviceId(string text) =>
        text.Length <= MostDeviceIdLength && !text.Any(unit => char.IsControl(unit) || unit == UndecodedByte);

    private static string? ValidDeviceId(string? text) => NonEmpty(text) is { } id && IsDeviceId(id) ? id : null;

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static void Store(string file, string preference, string value)
    {
        DataFiles.Write(file, value);
        Preferences.SetString(preference, value);
        Preferences.Save();
    }
}
