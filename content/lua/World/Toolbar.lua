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

-- Each button's face and caption go into `covers`, which the map's plates keep clear of.
local function addButton(tools, row, name, look, onClick)
    local face, icon, label = Kit.IconButton(tools.layer, {
        name = name, icon = look.icon, text = Language.Text(look.title), size = SIZE,
        at = "TopRight", x = -MARGIN, y = -(Screen.TopMargin + MARGIN + (row - 1) * SPACING), onClick = onClick,
    })
    table.insert(tools.covers, face)
    table.insert(tools.covers, label)
    return face, icon, label
end

local function addSwitch(tools, row, name, world, show)
    local isOn, face = false, nil
    face = addButton(tools, row, name, SWITCHES[name], function()
        isOn = not isOn
        face.SpriteName = isOn and "round_gold" or "round_dark"
        show(world, isOn)
    end)
end

local function addSeasonButton(tools, row, world)
    local _, icon, label
    _, icon, label = addButton(tools, row, "Season", SEASONS[world.stage + 1], function()
        world:SetStage((world.stage + 1) % #SEASONS)
        local season = SEASONS[world.stage + 1]
        icon.SpriteName, label.Text = season.icon, Language.Text(season.title)
    end)
end

-- Returns the label of the camera's place, and the widgets that the map's plates keep clear of.
function Toolbar.Build(world)
    local bar = Kit.Layer(world.ui, { name = "MapTools", depth = 2 })
    local tools = { layer = bar, covers = {} }
    addSwitch(tools, 1, "Grid", world, world.ShowGrid)
    addSwitch(tools, 2, "Fog", world, world.ShowFog)
    addSwitch(tools, 3, "Scan", world, world.ShowScan)
    addSeasonButton(tools, 4, world)
    addSwitch(tools, 5, "MiniMap", world, world.ShowIsle)

    local plate = Kit.Sprite(bar, {
        name = "Place", sprite = "pill", at = "BottomLeft", width = 190, height = 38,
        x = MARGIN, y = Screen.CornerLift(bar, 190 + MARGIN) + MARGIN,
        onClick = function()
            world:GoHome()
        end,
    })
    table.insert(tools.covers, plate)
    Kit.Sprite(plate, { sprite = "icon_pin", size = 28, at = "Left", x = 10 })
    return Kit.Label(plate, { size = 18, bold = true, x = 14 }), tools.covers
end

return Toolbar
