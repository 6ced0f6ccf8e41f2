-- The first page of the settings: the language, the player's banner and the size of a march.
local Kit = require("UI.Kit")
local Banner = require("Screens.Settings.Banner")
local Card = require("Screens.Settings.Card")

local General = { name = "General", icon = "icon_settings", title = "settings_general" }

local LANGUAGES = {
    { name = "English", text = "English", number = 10 },
    { name = "Chinese", text = "简体中文", number = 40 },
    { name = "Arabic", text = "العربية", number = 1 },
}

local TROOPS = { key = "MarchTroops", least = 10, most = 500, step = 10, usual = 200 }

local function currentLanguage()
    for index, language in ipairs(LANGUAGES) do
        if language.number == LocalizationManager.GetLanguage() then
            return index
        end
    end
    return 1
end

local function restartIn(language)
    Preferences.SetInt("language", language.number)
    Preferences.Save()
    LocalizationManager.Clear()
    require("Restart")()
end

local function buildLanguages(card)
    local chosen = currentLanguage()
    local radios = Kit.Radios(card, {
        options = LANGUAGES, selected = chosen, at = "TopLeft", x = 22, y = -132,
        onChange = function(index)
            chosen = index
        end,
    })

    -- Each language goes by its own name, whichever way the game's texts run.
    radios.Transform:Find("Arabic/Label"):Get(Label).isArabic = true

    Kit.Button(card, {
        name = "Restart", text = LocalizationManager.GetString("settings_restart"), icon = "icon_restart",
        style = "blue", width = 220, at = "Bottom", y = 26,
        onClick = function()
            restartIn(LANGUAGES[chosen])
        end,
    })
end

local function buildMarch(card)
    local troops = Preferences.GetInt(TROOPS.key, TROOPS.usual)
    Kit.Sprite(card, { sprite = "glow", size = 170, y = 6, color = "#f2b93b50" })
    Kit.Sprite(card, { sprite = "portrait_knight", size = 92, y = 6 })
    local _, showShare = Kit.Progress(card, { width = card.Width - 44, green = true, at = "Bottom", y = 96 })
    local field = Kit.Sprite(card, { sprite = "input", width = 112, height = 48, at = "Bottom", y = 28 })
    local count = Kit.Label(field, { name = "Count", size = 25, bold = true })

    local function change(steps)
        troops = math.max(TROOPS.least, math.min(troops + steps * TROOPS.step, TROOPS.most))
        Preferences.SetInt(TROOPS.key, troops)
        count.Text = tostring(troops)
        showShare(troops / TROOPS.most)
    end

    local function addStepper(name, icon, steps)
        Kit.RepeatButton(field, {
            name = name, icon = icon, style = "gold", size = 56, x = 92 * steps, y = -1,
            onStep = function()
                change(steps)
            end,
        })
    end

    addStepper("Fewer", "icon_minus", -1)
    addStepper("More", "icon_plus", 1)
    change(0)
end

function General.Build(sheet)
    buildLanguages(Card(sheet, {
        name = "Language", icon = "icon_language", title = "settings_language", hint = "settings_language_hint",
        x = 0, width = 280,
    }))
    Banner.Build(Card(sheet, {
        name = "Banner", icon = "icon_flag", title = "settings_banner", hint = "settings_banner_hint",
        x = 292, width = 396,
    }))
    buildMarch(Card(sheet, {
        name = "March", icon = "icon_battle", title = "settings_march", hint = "settings_march_hint",
        x = 700, width = 280,
    }))
end

return General
