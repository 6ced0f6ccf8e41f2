-- The languages of the sample. Its texts stand where they are used: Language.Text({ en = "City", zh = "城市" }).
local Language = {}

-- `number` is the engine's number of the language.
Language.All = {
    { code = "en", number = 10, name = "English" },
    { code = "zh", number = 40, name = "简体中文" },
    { code = "ar", number = 1, name = "العربية", isRightToLeft = true },
}

Language.Current = Language.All[1]
for _, language in ipairs(Language.All) do
    if language.number == LocalizationManager.GetLanguage() then
        Language.Current = language
    end
end

-- Once a language is stored, the loading screen no longer takes a start for the first one.
Preferences.SetInt("language", LocalizationManager.GetLanguage())

-- The version in the player's language, or else the English one.
function Language.Text(versions)
    return versions[Language.Current.code] or versions.en
end

-- Stores the choice of one of Language.All and restarts the game, so that everything is built anew in it.
function Language.Choose(language)
    Preferences.SetInt("language", language.number)

    -- The loading screen's texts are read again now, while their bundle is still at hand.
    LocalizationManager.Clear()
    LocalizationManager.GetString("ok")
    Scene.FindFirst(GameStart):RestartGame()
end

return Language
