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

-- The digits in which each language writes numbers, where they are not the Western ones. The host's converter gives
-- the numbers inside a right-to-left text these digits, so the sample writes every number that it shows in them too:
-- amounts, levels and counts look alike whether they stand alone or in a sentence.
local NATIVE_DIGITS = { ar = { zero = 0x0660, separator = "\u{066C}" } }

-- The text with its digits in those of the player's language.
function Language.Digits(text)
    local native = NATIVE_DIGITS[Language.Current.code]
    return native and (text:gsub("%d", function(digit)
        return utf8.char(native.zero + tonumber(digit))
    end)) or text
end

-- The text with the digits of any of the languages in Western ones, as Lua reads numbers.
function Language.WesternDigits(text)
    for _, native in pairs(NATIVE_DIGITS) do
        for digit = 0, 9 do
            text = text:gsub(utf8.char(native.zero + digit), tostring(digit))
        end
    end
    return text
end

-- A whole number with its thousands grouped, in the digits of the player's language.
function Language.Number(number)
    local native = NATIVE_DIGITS[Language.Current.code]
    local grouped = tostring(math.tointeger(number) or math.floor(number)):reverse():gsub("(%d%d%d)", "%1,")
    local text = grouped:reverse():gsub("^(%-?),", "%1")
    return native and (Language.Digits(text):gsub(",", native.separator)) or text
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
