-- The first page of the settings: the language, the player's banner and the size of a march.
local Banner = require("Screens.Settings.Banner")
local Card = require("Screens.Settings.Card")
local Kit = require("UI.Kit")
local Language = require("Util.Language")

local General = { name = "General", icon = "icon_settings", title = { en = "General", zh = "常规", ar = "عام" } }

local LANGUAGE_CARD = {
    name = "Language", icon = "icon_language",
    wide = { x = 0, width = 280 }, narrow = { x = 0, width = 274, height = 345 },
    title = { en = "Language", zh = "语言", ar = "اللغة" },
    hint = {
        en = "The game restarts in the language that you choose.",
        zh = "游戏将以所选语言重新启动。",
        ar = "تُعاد اللعبة باللغة التي تختارها.",
    },
}
local BANNER_CARD = {
    name = "Banner", icon = "icon_flag", wide = { x = 292, width = 396 }, narrow = { x = 0, y = 357, width = 560 },
    title = { en = "Banner", zh = "旗帜", ar = "الراية" },
    hint = { en = "Drag emblems onto your banner.", zh = "把徽记拖到旗帜上。", ar = "اسحب الشعارات إلى رايتك." },
}
local MARCH_CARD = {
    name = "March", icon = "icon_battle",
    wide = { x = 700, width = 280 }, narrow = { x = 286, width = 274, height = 345 },
    title = { en = "March size", zh = "出征规模", ar = "حجم الجيش" },
    hint = { en = "Hold a button to count faster.", zh = "按住按钮可连续增减。", ar = "اضغط باستمرار للعد أسرع." },
}
local RESTART = { en = "Restart", zh = "重新启动", ar = "إعادة التشغيل" }

local TROOPS = { key = "MarchTroops", least = 10, most = 500, step = 10, usual = 200 }

local function buildLanguages(card)
    local choices, chosen = {}, nil
    for index, language in ipairs(Language.All) do
        choices[index] = { name = language.code, text = language.name }
        chosen = language == Language.Current and index or chosen
    end
    Kit.Radios(card, {
        options = choices, selected = chosen, at = "TopLeft", x = 22, y = -140,
        onChange = function(index)
            chosen = index
        end,
    })

    Kit.Button(card, {
        name = "Restart", text = Language.Text(RESTART), icon = "icon_restart", style = "blue", width = 220,
        at = "Bottom", y = 26,
        onClick = function()
            Language.Choose(Language.All[chosen])
        end,
    })
end

local function buildMarch(card)
    local troops = Preferences.GetInt(TROOPS.key, TROOPS.usual)
    Kit.Sprite(card, { sprite = "glow", size = 170, y = 6, color = "#f2b93b50" })
    Kit.Sprite(card, { sprite = "portrait_knight", size = 92, y = 6 })
    local _, showShare = Kit.Progress(card, { width = card.Width - 44, green = true, at = "Bottom", y = 96 })
    local field = Kit.Sprite(card, {
        name = "Stepper", sprite = "input", width = 112, height = 48, at = "Bottom", y = 28,
    })
    local count = Kit.Label(field, { name = "Count", size = 25, bold = true })

    local function change(steps)
        troops = math.max(TROOPS.least, math.min(troops + steps * TROOPS.step, TROOPS.most))
        Preferences.SetInt(TROOPS.key, troops)
        count.Text = Language.Number(troops)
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

function General.Build(sheet, shape)
    buildLanguages(Card(sheet, LANGUAGE_CARD, shape))
    Banner.Build(Card(sheet, BANNER_CARD, shape))
    buildMarch(Card(sheet, MARCH_CARD, shape))
end

return General
