-- The castles and towns of a map, and the name plates that float over them: `plates` lists each with its point.
local Assets = require("World.Assets")
local Ground = require("World.Ground")
local Kit = require("UI.Kit")
local Language = require("Util.Language")

local Sites = {}
Sites.__index = Sites

local PLATE_HEIGHT, PLATE_PADDING = 26, 26

local function addPlate(layer, site)
    local plate = Kit.Sprite(layer, { name = site.name.en, sprite = "pill", height = PLATE_HEIGHT })
    local label = Kit.Label(plate, {
        text = Language.Text(site.name), size = 15, bold = true, color = site.isOwn and Kit.Colors.Gold or nil,
    })
    plate.Width = label.Width + PLATE_PADDING
    return plate
end

function Sites.New(parent, layer, ground)
    local self = setmetatable({ layer = layer, plates = {} }, Sites)
    for _, site in ipairs(ground.map.sites) do
        local building = Assets.Spawn(site.model .. ".glb", parent).Transform
        building.Position = Ground.PointAt(site.x + site.side / 2, site.z + site.side / 2)
        building.EulerAngles = Vector3(0, site.yaw, 0)
        building.LocalScale = Vector3.One * (site.scale or 1)
        for cell = 0, site.side * site.side - 1 do
            ground:Claim(site.x + cell % site.side, site.z + cell // site.side, true)
        end

        -- At the corner that faces the camera.
        if site.name then
            table.insert(self.plates, { addPlate(layer, site), Vector3(site.x, building.Position.Y, site.z) })
        end
    end
    return self
end

return Sites
