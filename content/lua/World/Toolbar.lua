-- The world map's buttons, down the right edge, and the plate that tells where the camera looks.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Screen = require("Screens.Screen")

local Toolbar = {}

local SIZE, SPACING, MARGIN = 62, 82, 18
local SWITCHES = {
    Grid = { icon = "icon_grid", title = { en = "Grid", zh = "网格", ar = "الشبكة" } },
    Fog = { icon = "icon_fog", title = { en = "Fog", zh = "迷雾", ar = "الضباب" } },
    Scan = { icon = "icon_scan", title = { en = "Scout", zh = "侦察", ar = "استطلاع" } },
    MiniMap = { icon = "icon_map", title = { en = "Isle", zh = "小岛", ar = "الجزيرة" } },
}
local SEASONS = {
    { icon = "icon_sun", title = { en = "Summer", zh = "夏季", ar = "الصيف" } },
    { icon = "icon_leaf", title = { en = "Autumn", zh = "秋季", ar = "الخريف" } },
    { icon = "icon_snow", title = { en = "Winter", zh = "冬季", ar = "الشتاء" } },
}

local function addButton(bar, row, name, look, onClick)
    return Kit.IconButton(bar, {
        name = name, icon = look.icon, text = Language.Text(look.title), size = SIZE,
        at = "TopRight", x = -MARGIN, y = -(Screen.TopMargin + MARGIN + (row - 1) * SPACING), onClick = onClick,
    })
end

local function addSwitch(bar, row, name, world, show)
    local isOn, face = false, nil
    face = addButton(bar, row, name, SWITCHES[name], function()
        isOn = not isOn
        face.SpriteName = isOn and "round_gold" or "round_dark"
        show(world, isOn)
    end)
end

local function addSeasonButton(bar, row, world)
    local _, icon, label
    _, icon, label = addButton(bar, row, "Season", SEASONS[world.stage + 1], function()
        world:SetStage((world.stage + 1) % #SEASONS)
        local season = SEASONS[world.stage + 1]
        icon.SpriteName, label.Text = season.icon, Language.Text(season.title)
    end)
end

-- Returns the label of the camera's place.
function Toolbar.Build(world)
    local bar = Kit.Layer(world.ui, { name = "MapTools", depth = 2 })
    addSwitch(bar, 1, "Grid", world, world.ShowGrid)
    addSwitch(bar, 2, "Fog", world, world.ShowFog)
    addSwitch(bar, 3, "Scan", world, world.ShowScan)
    addSeasonButton(bar, 4, world)
    addSwitch(bar, 5, "MiniMap", world, world.ShowIsle)

    local plate = Kit.Sprite(bar, {
        name = "Place", sprite = "pill", at = "BottomLeft", width = 190, height = 38,
        x = MARGIN, y = Screen.CornerLift(bar, 190 + MARGIN) + MARGIN,
        onClick = function()
            world:GoHome()
        end,
    })
    Kit.Sprite(plate, { sprite = "icon_pin", size = 28, at = "Left", x = 10 })
    return Kit.Label(plate, { size = 18, bold = true, x = 14 })
end

return Toolbar
