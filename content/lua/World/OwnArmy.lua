-- An army of the player's, which walks from cell to cell, round cliffs and up ramps.
local Ground = require("World.Ground")
local Pathfinder = require("World.Pathfinder")
local Troop = require("World.Troop")

local OwnArmy = {}
OwnArmy.__index = OwnArmy

local CELLS_A_SECOND = 1.3
local ROUTE_COLOR = "#5fd0ff"

function OwnArmy.New(parent, ground, name, figures, x, z)
    local self = setmetatable({ ground = ground, troop = Troop.New(parent, name, figures) }, OwnArmy)
    self.troop.transform.Position = Ground.PointAt(x + 0.5, z + 0.5)
    return self
end

-- Returns false if there is no way there. `onArrival` is optional.
function OwnArmy:MarchTo(x, z, onArrival)
    local here = self.troop.transform.Position
    local cells = Pathfinder.Find(self.ground, math.floor(here.X), math.floor(here.Z), x, z)
    if not cells or #cells < 4 then
        return false
    end

    -- Routes are remembered by their ends, so the map's number keeps those of the two maps apart.
    self.troop:SetRoute(MapPathUtil.Draw(cells, { self.ground.map.number, 0 }, true, false), ROUTE_COLOR)
    self.troop:Play("walk")
    self.cells, self.next, self.onArrival = cells, 3, onArrival
    return true
end

function OwnArmy:Halt()
    self.cells = nil
    self.troop:SetRoute(nil)
    self.troop:Play("idle")
end

function OwnArmy:Update()
    if not self.cells then
        return
    end

    local here = self.troop.transform.Position
    local target = Vector3(self.cells[self.next] + 0.5, here.Y, self.cells[self.next + 1] + 0.5)
    local point = Vectors.MoveTowards(here, target, CELLS_A_SECOND * Time.DeltaTime)
    self.troop:StepTo(Ground.PointAt(point.X, point.Z))
    if point == target then
        self.next = self.next + 2
    end
    if self.next > #self.cells then
        self:Halt()
        if self.onArrival then
            self.onArrival()
        end
    end
end

return OwnArmy
