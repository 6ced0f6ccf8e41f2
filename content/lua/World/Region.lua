-- Everything on one map while it is shown: its ground, its sites and road, and the armies that cross it.
local Ground = require("World.Ground")
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local OwnArmy = require("World.OwnArmy")
local Plates = require("UI.Plates")
local Rivals = require("World.Rivals")
local Sites = require("World.Sites")
local TradeRoad = require("World.TradeRoad")

local Region = {}
Region.__index = Region

-- Own armies wear a plate this high over their leader.
local BANNER_HEIGHT, BANNER_PADDING = 1.7, 50
local BANNERS = {
    Champion = { en = "Your army", zh = "你的军队", ar = "جيشك" },
    Carrier = { en = "Your traders", zh = "你的商队", ar = "قافلتك" },
}

local function addBanner(layer, name)
    local plate = Kit.Sprite(layer, { name = name .. "Banner", sprite = "pill", height = 28 })
    Kit.Sprite(plate, { sprite = "icon_shield", size = 22, at = "Left", x = 6 })
    local label = Kit.Label(plate, {
        text = Language.Text(BANNERS[name]), size = 15, bold = true, color = Kit.Colors.Gold, x = 12,
    })
    plate.Width = label.Width + BANNER_PADDING
    return plate
end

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

    -- The champion sets out from the gate of the player's castle, and comes back there.
    local champion, carrier = map.champion, map.carrier
    self.banners = {}
    self.champion = self:Muster("Champion", { "knight", "soldier", "soldier" }, champion)
    self:Command(table.unpack(champion.goal))
    if carrier then
        self.carrier = self:Muster("Carrier", { "villager" }, carrier)
        shuttle(self.carrier, { carrier.x, carrier.z }, carrier.goal)
    end
    return self
end

function Region:Muster(name, figures, cell)
    local army = OwnArmy.New(self.root, self.ground, name, figures, cell.x, cell.z)
    table.insert(self.banners, { addBanner(self.sites.layer, name), army })
    return army
end

-- The player's castle, at whose gate the champion stands first; nil on a map without one.
function Region:Home()
    for _, site in ipairs(self.map.sites) do
        if site.isOwn and site.model == "castle" then
            return site
        end
    end
end

-- The site whose cells or surroundings hold a cell, if any.
function Region:SiteAt(x, z)
    for _, site in ipairs(self.map.sites) do
        local isNear = x >= site.x - 1 and x <= site.x + site.side and z >= site.z - 1 and z <= site.z + site.side
        if site.name and isNear then
            return site
        end
    end
end

-- Where an army that is sent to a cell stops: the cell, or beside the site that stands on it.
function Region:GoalFor(x, z)
    local site = self:SiteAt(x, z)
    if not site or self.ground:IsWalkable(x, z) then
        return x, z
    end
    local best, bestX, bestZ = math.huge, x, z
    for cellZ = site.z - 1, site.z + site.side do
        for cellX = site.x - 1, site.x + site.side do
            local distance = (cellX - x) ^ 2 + (cellZ - z) ^ 2
            if distance < best and self.ground:IsWalkable(cellX, cellZ) then
                best, bestX, bestZ = distance, cellX, cellZ
            end
        end
    end
    return bestX, bestZ
end

-- Sends the champion to a cell, and marks it until he is there; then he marches home. False if there is no way.
function Region:Command(x, z)
    local isUnderWay = self.champion:MarchTo(x, z, function()
        self:Unmark()
        self.champion:MarchTo(self.map.champion.x, self.map.champion.z)
    end)
    if isUnderWay then
        local centre = Ground.PointAt(x + 0.5, z + 0.5)
        self:Unmark()
        self.mark = RectsMesh("map_target.mat")
        self.mark:Add(centre.X, centre.Y, centre.Z, 0.8, 0.8)
    end
    return isUnderWay
end

-- Places the sites' plates and the armies' banners apart, clear of `covers`. A banner moves with its army, so it is
-- the one that gives way where the two meet.
function Region:PlacePlates(camera, covers)
    local plates = {}
    for _, entry in ipairs(self.sites.plates) do
        table.insert(plates, entry)
    end
    for _, banner in ipairs(self.banners) do
        local army = banner[2]
        table.insert(plates, { banner[1], army.troop.transform.Position + Vector3(0, BANNER_HEIGHT, 0) })
    end
    Plates.Place(plates, self.sites.layer, camera, { covers = covers, apart = true })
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
