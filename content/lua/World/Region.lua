-- Everything on one map while it is shown: its ground, its sites and road, and the armies that cross it.
local Ground = require("World.Ground")
local Kit = require("UI.Kit")
local OwnArmy = require("World.OwnArmy")
local Rivals = require("World.Rivals")
local Sites = require("World.Sites")
local TradeRoad = require("World.TradeRoad")

local Region = {}
Region.__index = Region

-- Has an army walk to a cell and back, for good.
local function shuttle(army, from, to)
    army:MarchTo(to[1], to[2], function()
        shuttle(army, to, from)
    end)
end

function Region.New(parent, ui, map, stage)
    local self = setmetatable({ map = map, root = SceneObject("Region", parent).Transform }, Region)
    self.ground = Ground.New(self.root, map, stage)
    self.sites = Sites.New(self.root, Kit.Layer(ui, { name = "Plates" }), self.ground)
    self.road = map.road and TradeRoad.Lay(self.ground)
    self.ground:ClearTrees()
    self.rivals = map.hasRivals and Rivals.New(self.root)

    local champion, carrier = map.champion, map.carrier
    self.champion = self:Muster("Champion", { "knight", "soldier", "soldier" }, champion)
    self:Command(table.unpack(champion.goal))
    if carrier then
        self.carrier = self:Muster("Carrier", { "villager" }, carrier)
        shuttle(self.carrier, { carrier.x, carrier.z }, carrier.goal)
    end
    return self
end

function Region:Muster(name, figures, cell)
    return OwnArmy.New(self.root, self.ground, name, figures, cell.x, cell.z)
end

-- Sends the champion to a cell, and marks it until he is there.
function Region:Command(x, z)
    local isUnderWay = self.champion:MarchTo(x, z, function()
        self:Unmark()
    end)
    if isUnderWay then
        local centre = Ground.PointAt(x + 0.5, z + 0.5)
        self.mark = self.mark or RectsMesh("map_target.mat")
        self.mark:Add(centre.X, centre.Y, centre.Z, 0.8, 0.8)
    end
end

function Region:Unmark()
    if self.mark then
        self.mark:Destroy()
        self.mark = nil
    end
end

function Region:Update()
    for _, mover in ipairs({ "champion", "carrier", "rivals" }) do
        if self[mover] then
            self[mover]:Update()
        end
    end
end

-- Routes, ribbons and markers have scene objects of the host's, which do not go with ours.
function Region:Close()
    self:Unmark()
    self.champion.troop:SetRoute(nil)
    if self.carrier then
        self.carrier.troop:SetRoute(nil)
    end
    if self.rivals then
        self.rivals:Close()
    end
    if self.road then
        self.road.active = false
    end
end

-- Closes the region while its screen stays open.
function Region:Destroy()
    self:Close()
    self.sites.layer.SceneObject:DestroyNow()
    self.root.SceneObject:DestroyNow()
end

return Region
