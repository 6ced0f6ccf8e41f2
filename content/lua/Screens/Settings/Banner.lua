-- The player's banner, onto whose three fields emblems are dragged. The module is also the card's script, which
-- hears of the drops.
local Kit = require("UI.Kit")

local Banner = {}

local EMBLEMS = {
    "icon_crown", "icon_sword", "icon_shield", "icon_tower", "icon_star",
    "icon_gem", "icon_heart", "icon_sun", "icon_leaf", "icon_skull",
}
local FIRST_BANNER = { "icon_sword", "icon_crown", "" }
local PER_ROW, TRAY_STEP, FIELD_STEP = 5, 70, 86

local function preferenceOf(field)
    return "Banner" .. field.Name
end

local function addField(cloth, index)
    local field = Kit.Sprite(cloth, {
        name = "Field" .. index, sprite = "round_dark", size = 82, x = (index - 2) * FIELD_STEP, y = 4, solid = true,
    })
    field.SceneObject:Add(DragDropContainer)
    local emblem = Kit.Sprite(field, { name = "Emblem", sprite = EMBLEMS[1], size = 52, y = 2 })
    emblem.SpriteName = Preferences.GetString(preferenceOf(field), FIRST_BANNER[index])
end

local function addEmblem(tray, index, script)
    local row, column = (index - 1) // PER_ROW, (index - 1) % PER_ROW
    local place = Kit.Sprite(tray, {
        name = "Place", sprite = "well", size = TRAY_STEP - 6,
        x = (column - 2) * TRAY_STEP, y = (0.5 - row) * TRAY_STEP,
    })
    local emblem = Kit.Sprite(place, { sprite = EMBLEMS[index], size = 52, solid = true })
    local item = emblem.SceneObject:Add(CommonDragDropItem)
    item.CloneOnDrag = true
    item.main = script
end

function Banner.Build(card)
    local cloth = Kit.Sprite(card, {
        name = "Cloth", sprite = "ribbon", width = 364, height = 76, at = "Top", y = -122,
    })
    for index = 1, #FIRST_BANNER do
        addField(cloth, index)
    end

    local script = Lua.AttachLua("Screens/Settings/Banner", card.SceneObject).behaviour
    local tray = Kit.Group(card, { name = "Tray", at = "Bottom", y = 18, height = 2 * TRAY_STEP })
    for index = 1, #EMBLEMS do
        addEmblem(tray, index, script)
    end
end

function Banner:OnDragDropRelease(source, field)
    local emblem = field.Transform:Find("Emblem"):Get(Sprite)
    emblem.SpriteName = source:Get(Sprite).SpriteName
    Preferences.SetString(preferenceOf(field), emblem.SpriteName)
    Kit.PopIn(emblem)
end

return Banner
