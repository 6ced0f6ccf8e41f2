-- The page of the settings with the city's colour grading and the switches for sound.
local Ambience = require("Util.Ambience")
local Card = require("Screens.Settings.Card")
local Kit = require("UI.Kit")
local Language = require("Util.Language")

local Page = { name = "Ambience", icon = "icon_palette", title = { en = "Ambience", zh = "氛围", ar = "الأجواء" } }

local COLOUR_CARD = {
    name = "Colours", icon = "icon_palette",
    wide = { x = 0, width = 628 }, narrow = { x = 0, width = 560, height = 375 },
    title = { en = "Colours", zh = "色彩", ar = "الألوان" },
    hint = { en = "The light in which you see your city.", zh = "城市画面的色调。", ar = "الضوء الذي ترى به مدينتك." },
}
local SOUND_CARD = {
    name = "Sound", icon = "icon_music", wide = { x = 640, width = 340 }, narrow = { x = 0, y = 387, width = 560 },
    title = { en = "Sound", zh = "声音", ar = "الصوت" },
    hint = { en = "What you hear on every screen.", zh = "各个界面的声音。", ar = "ما تسمعه في كل الشاشات." },
}

local GRADINGS = {
    { name = "Natural", number = 0, en = "Natural", zh = "自然", ar = "طبيعي" },
    { name = "Warm", number = 4, en = "Warm", zh = "暖色", ar = "دافئ" },
    { name = "Evening", number = 2, en = "Evening", zh = "黄昏", ar = "مساء" },
    { name = "Cool", number = 6, en = "Cool", zh = "冷色", ar = "بارد" },
    { name = "Film", number = 3, en = "Film", zh = "胶片", ar = "سينمائي" },
    { name = "Grey", number = 1, en = "Grey", zh = "黑白", ar = "رمادي" },
}
local GLOW = { name = "Glow", en = "Glow", zh = "光晕", ar = "توهج" }
local SOUND_SWITCHES = {
    { name = "Music", icon = "icon_music", en = "Music", zh = "音乐", ar = "الموسيقى" },
    { name = "Effects", icon = "icon_sound", en = "Effects", zh = "音效", ar = "المؤثرات" },
}
-- As many columns of choices as the card has room for.
local ROW_STEP, CHOICE_WIDTH, MOST_COLUMNS = 84, 190, 3

local function addSwitch(parent, switch, place)
    Kit.Toggle(parent, Kit.With(place, {
        name = switch.name, text = Language.Text(switch), on = Ambience.IsOn(switch.name),
        onChange = function(isOn)
            Ambience.Switch(switch.name, isOn)
        end,
    }))
end

local function buildColours(card)
    local choices, chosen = {}, 1
    for index, grading in ipairs(GRADINGS) do
        choices[index] = { name = grading.name, text = Language.Text(grading) }
        chosen = grading.number == Ambience.Grading() and index or chosen
    end
    local columns = math.min(MOST_COLUMNS, (card.Width - 44) // CHOICE_WIDTH)
    Kit.Radios(card, {
        options = choices, selected = chosen, columns = columns, width = columns * CHOICE_WIDTH,
        at = "TopLeft", x = 22, y = -128,
        onChange = function(index)
            Ambience.SetGrading(GRADINGS[index].number)
        end,
    })
    Kit.Sprite(card, { sprite = "divider", at = "Bottom", y = 108, width = card.Width - 24 })
    addSwitch(card, GLOW, { at = "BottomLeft", x = 22, y = 34 })
end

local function buildSound(card)
    for index, switch in ipairs(SOUND_SWITCHES) do
        local row = Kit.Sprite(card, {
            name = "Row", sprite = "well", width = card.Width - 40, height = 72,
            at = "Top", y = -124 - (index - 1) * ROW_STEP,
        })
        Kit.Sprite(row, { sprite = switch.icon, size = 38, at = "Right", x = -18, color = Kit.Colors.Gold })
        addSwitch(row, switch, { at = "Left", x = 18 })
    end
end

function Page.Build(sheet, shape)
    buildColours(Card(sheet, COLOUR_CARD, shape))
    buildSound(Card(sheet, SOUND_CARD, shape))
end

return Page
