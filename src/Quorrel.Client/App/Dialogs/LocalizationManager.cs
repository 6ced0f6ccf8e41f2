using System.Text;
using System.Text.Json;
using Quorrel.Client.Assets;
using Quorrel.Toolkit.Text;

namespace Quorrel.Client.App.Dialogs;

/// <summary>The host's own texts in the player's language.</summary>
public static class LocalizationManager
{
    /// <summary>The preference that holds the language, as the engine numbers it.</summary>
    public const string LanguagePreference = "language";

    private const string English = "string_en";
    private const string Arabic = "string_ar";
    private const string Extension = ".txt";

    /// <summary>The chosen language, or else the device's. Plain Chinese is stored back as simplified.</summary>
    [Exposed]
    public static int GetLanguage()
    {
        int language = Preferences.GetInt(LanguagePreference, (int)Application.Language);
        if (language == (int)SystemLanguage.Chinese)
        {
            language = (int)SystemLanguage.ChineseSimplified;
            Preferences.SetInt(LanguagePreference, language);
        }

        return language;
    }

    /// <summary>The text of a key, or the empty text.</summary>
    [Exposed]
    public static string GetString(string key)
    {
        Table table = Runtime.Local<Table>();
        table.stringDic ??= Load();
        return table.stringDic?.GetValueOrDefault(key) ?? "";
    }

    /// <summary>Has the texts read again, in the language that holds then.</summary>
    [Exposed]
    public static void Clear() => Runtime.Local<Table>().stringDic = null;

    /// <summary>Null while the files are out of reach, as during a restart, so that a later use tries again.</summary>
    private static Dictionary<string, string>? Load()
    {
        foreach (string file in (string[])[FileOf((SystemLanguage)GetLanguage()), English])
        {
            if (BundleManager.Instance.GetAsset<TextAsset>(file + Extension) is { } asset)
            {
                Label.Arabic = file == Arabic;
                Dictionary<string, string> texts = [];
                Read(asset, texts);
                asset.DestroyNow();
                return texts;
            }
        }

        return null;
    }

    /// <summary>Reads pair by pair, so that a damaged file still yields the texts before the damage.</summary>
    private static void Read(TextAsset asset, Dictionary<string, string> texts)
    {
        var json = new Utf8JsonReader(Encoding.UTF8.GetBytes(asset.Text));
        try
        {
            json.Read();
            while (json.Read() && json.TokenType != JsonTokenType.EndArray)
            {
                JsonElement pair = JsonElement.ParseValue(ref json);
                texts[pair[0].ToString()] = pair[1].ToString();
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IndexOutOfRangeException)
        {
            Logger.LogError($"{asset.Name} is damaged after {texts.Count} texts: {error.Message}");
        }
    }

    private static string FileOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => Arabic,
        SystemLanguage.ChineseSimplified => "string_zh_CN",
        SystemLanguage.ChineseTraditional => "string_tw",
        SystemLanguage.Dutch => "string_nl",
        SystemLanguage.French => "string_fr",
        SystemLanguage.German => "string_de",
        SystemLanguage.Indonesian => "string_id",
        SystemLanguage.Italian => "string_it",
        SystemLanguage.Japanese => "string_jp",
        SystemLanguage.Korean => "string_kr",
        SystemLanguage.Portuguese => "string_pt",
        SystemLanguage.Russian => "string_ru",
        SystemLanguage.Spanish => "string_es",
        SystemLanguage.Thai => "string_th",
        SystemLanguage.Vietnamese => "string_vi",
        _ => English,
    };

    /// <summary>The texts of the running engine, read at first use.</summary>
    private sealed class Table
    {
        public Dictionary<string, string>? stringDic;
    }
}
