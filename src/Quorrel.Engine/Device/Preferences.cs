using System.Globalization;

namespace Quorrel.Engine.Device;

/// <summary>Small values that last from one start to the next. Changes are saved by the end of their frame.</summary>
public static class Preferences
{
    private static PreferencesFile File => Runtime.Local<PreferencesFile>();

    public static bool Has(string key) => File.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => File.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetString(string key, string value) => File.Set(key, value);

    public static void SetInt(string key, int value) => File.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => File.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => File.Set(key, null);

    public static void DeleteAll() => File.Clear();

    /// <summary>Saves now, for a change that must not be lost.</summary>
    public static void Save() => File.Save();

    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(File.Get(key), CultureInfo.InvariantCulture, out T? value) ? value : fallback;
}
