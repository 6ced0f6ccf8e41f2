/*
 * Turns a language tag into a SystemLanguage by matching its lower-cased parts, split at hyphens
 * or underscores, so "pt_BR" and "PT-br" give the same answer.
 */
namespace Quorrel.Engine.Device;

/// <summary>Reads a language tag such as "en-GB" or "zh-Hant-HK".</summary>
internal static class LanguageTags
{
    /// <summary>
    /// Arms are tried from the top, so the bare "zh" and the traditional forms must stay above the
    /// general Chinese arm. "zh-TW" is traditional, while "zh-Hans-HK" is simplified because only
    /// its second part is looked at. An empty tag splits into one empty part and gives Other.
    /// </summary>
    public static SystemLanguage Parse(string tag) => tag.ToLowerInvariant().Split('-', '_') switch
    {
        ["zh"] => SystemLanguage.Chinese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["ar", ..] => SystemLanguage.Arabic,
        ["de", ..] => SystemLanguage.German,
        ["en", ..] => SystemLanguage.English,
        ["es", ..] => SystemLanguage.Spanish,
        ["fr", ..] => SystemLanguage.French,
        ["he", ..] => SystemLanguage.Hebrew,
        ["id", ..] => SystemLanguage.Indonesian,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["nl", ..] => SystemLanguage.Dutch,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ru", ..] => SystemLanguage.Russian,
        ["th", ..] => SystemLanguage.Thai,
        ["vi", ..] => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Other,
    };
}
