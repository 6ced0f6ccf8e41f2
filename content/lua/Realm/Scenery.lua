-- The realm's woods and mountains. They are planted by the square as it comes into view, the same every time.
local Assets = require("World.Assets")
local Land = require("Realm.Land")

local Scenery = {}
Scenery.__index = Scenery

local SQUARE, SQUARES_AROUND = 8, 9
local WOOD_FREQUENCY, WOOD_EDGE, LONE_TREES, SPARED_TREES = 0.13, 0.58, 0.015, 0.15
local FIR_LINE, OASIS_LINE = 0.49, 0.385

-- A number from 0 up to 1 that depends on its arguments alone.
local function chance(x, z, salt)
    local bits = (x * 0x9E3779B1 ~ z * 0x85EBCA77 ~ salt * 0xC2B2AE3D) & 0xFFFFFFFF
    bits = (bits ~ bits >> 15) * 0x2C1B3C6D & 0xFFFFFFFF
    bits = (bits ~ bits >> 13) * 0x297A2D39 & 0xFFFFFFFF
    return (bits >> 8) / 0x1000000
end

-- The model that stands at a point, if any, and its size.
local function choose(terrain, x, z, luck)
    local height, ground = terrain:CalY(x, z), terrain:GetColorIndex(x, z)
    if height < Land.Shore then
        return nil
    elseif ground == Land.Ashes then
        return luck < 0.16 and "shards", 1
    elseif height > Land.TreeLine then
        return luck < 0.36 and (ground == Land.Desert and "mesa" or "peak"), 0.8 + (height - Land.TreeLine) * 1.9
    elseif ground == Land.Desert then
        return height < OASIS_LINE and luck < 0.4 and "palms" or luck < LONE_TREES and "mesa", 0.9
    end

    local depth = Perlin.Noise(x * WOOD_FREQUENCY, z * WOOD_FREQUENCY) - WOOD_EDGE
    local isWooded = ground == Land.Meadow and luck < math.max(depth * 9, LONE_TREES)
    return isWooded and (height > FIR_LINE and "firs" or "oaks"), 1
end

function Scenery.New(parent, land)
    local root = SceneObject("Scenery", parent).Transform
    return setmetatable({ root = root, land = land, squares = {}, cleared = {} }, Scenery)
end

function Scenery:PlantCell(square, x, z)
    local atX, atZ = x + 0.2 + 0.6 * chance(x, z, 1), z + 0.2 + 0.6 * chance(x, z, 2)
    local model, size = choose(self.land.terrain, atX, atZ, chance(x, z, 3))
    if model and not self.cleared[Land.Key(x, z)] then
        local plant = Assets.Spawn("realm_" .. model .. ".glb", square.root.Transform)
        plant.Transform.Position = self.land:PointAt(atX, atZ)
        plant.Transform.EulerAngles = Vector3(0, 360 * chance(x, z, 4), 0)
        plant.Transform.LocalScale = Vector3.One * (size * (0.85 + 0.3 * chance(x, z, 5)))
        square.plants[Land.Key(x, z)] = plant
    end
end

function Scenery:PlantSquare(left, top)
    local square = { left = left, top = top, root = SceneObject("Square", self.root), plants = {} }
    for cell = 0, SQUARE * SQUARE - 1 do
        self:PlantCell(square, left + cell % SQUARE, top + cell // SQUARE)
    end
    self.squares[Land.Key(left, top)] = square
end

-- Follows what the terrain's window shows around a point.
function Scenery:Update(x, z)
    local terrain = self.land.terrain
    for key, square in pairs(self.squares) do
        if not terrain:IsRectVisible(square.left, square.top, SQUARE, SQUARE) then
            square.root:Destroy()
            self.squares[key] = nil
        end
    end

    local column, row = math.floor(x / SQUARE), math.floor(z / SQUARE)
    for top = (row - SQUARES_AROUND) * SQUARE, (row + SQUARES_AROUND) * SQUARE, SQUARE do
        for left = (column - SQUARES_AROUND) * SQUARE, (column + SQUARES_AROUND) * SQUARE, SQUARE do
            if not self.squares[Land.Key(left, top)] and terrain:IsRectVisible(left, top, SQUARE, SQUARE) then
                self:PlantSquare(left, top)
            end
        end
    end
end

-- Fells for good what stands on the cells within some reach of a point.
function Scenery:Clear(pointX, pointZ, reach)
    for z = math.floor(pointZ - reach), math.floor(pointZ + reach) do
        for x = math.floor(pointX - reach), math.floor(pointX + reach) do
            local key, square = Land.Key(x, z), self.squares[Land.Key(x - x % SQUARE, z - z % SQUARE)]
            self.cleared[key] = true
            if square and square.plants[key] then
                square.plants[key]:Destroy()
                square.plants[key] = nil
            end
        end
    end
end

-- Settled land keeps few of its trees.
function Scenery:Thin(x, z)
    if chance(x, z, 6) > SPARED_TREES and self.land:IsHabitable(x, z) then
        self:Clear(x, z, 0)
    end
end

return Scenery
