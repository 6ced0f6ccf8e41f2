-- The realm map: the alliances' territories around the black citadel. The player widens their own, cell by cell.
local Assets = require("World.Assets")
local Land = require("Realm.Land")
local Language = require("Util.Language")
local Panels = require("Realm.Panels")
local Scenery = require("Realm.Scenery")
local Screen = require("Screens.Screen")
local Server = require("Network.Server")
local Territories = require("Realm.Territories")

local Realm = Screen.Define()

local FIRST_SIGHT = { 143.5, 142 }
local ROAD_CLEARANCE, CITADEL_CLEARANCE = 0.5, 2
local ROADS = {
    { { 121.5, 145.5 }, { 122, 142.5 }, { 125.5, 141.5 }, { 127, 137 }, { 131, 135 }, { 134.5, 136.5 } },
    { { 134.5, 136.5 }, { 137.5, 138.5 }, { 138, 142 }, { 143, 143.5 }, { 147, 142 }, { 151.5, 144.5 } },
    { { 151.5, 144.5 }, { 153, 139 }, { 158, 138 }, { 160, 134 }, { 163, 133 }, { 163.5, 135.5 } },
    { { 134.5, 136.5 }, { 134, 130 }, { 138, 127 }, { 137, 123 }, { 140.5, 120.5 } },
    { { 139.5, 142.5 }, { 137.5, 145 }, { 137, 147 }, { 137, 150 } },
}
-- A claim reaches a cell this far round the one tapped, which must join the player's land and keep off others'.
local CLAIM_REACH = 1

local REFUSED = {
    en = "Claim land beside your border, clear of other alliances",
    zh = "请占领紧邻边界且远离其他联盟的土地",
    ar = "اختر أرضاً بجوار حدودك وبعيداً عن التحالفات الأخرى",
}
local WHY_NOT = {
    own = { en = "This land is yours already", zh = "这片土地已经属于你", ar = "هذه الأرض لك بالفعل" },
    rival = { en = "This land belongs to %s", zh = "这片土地属于%s", ar = "هذه الأرض ملك %s" },
    wild = { en = "Nobody can settle here", zh = "这里无法定居", ar = "لا يمكن الاستيطان هنا" },
}

function Realm:Open()
    local root = self.root.Transform
    self.eye = Assets.Spawn("RealmView.prefab", root):GetInChildren(SimpleInputHandler):TryGetLuaTable()
    self.land = Land.New(root)
    self.scenery = Scenery.New(root, self.land)
    self.territories = Territories.New(root, self.land, self.scenery)
    self.panels = Panels.New(self)
    self:AddLandmarks()

    self.land.terrain:TryGetLuaTable().isTaken = function(x, z)
        return not self:IsClaimable(x, z)
    end
    self.eye.onTap = function(point)
        self:Claim(math.floor(point.X), math.floor(point.Z))
    end
    self.eye.onMoved = function()
        self.panels:PlacePlates(self.eye.camera)
    end
    self.eye:Follow(self.land, table.unpack(FIRST_SIGHT))
    self:Watch()
end

function Realm:Update()
    self.scenery:Update(self.eye.x, self.eye.z)
end

function Realm:Close()
    self.territories:Destroy()
end

function Realm:AddLandmarks()
    for _, places in ipairs(ROADS) do
        for _, point in ipairs(self.land:AddRoad(places)) do
            self.scenery:Clear(point.X, point.Z, ROAD_CLEARANCE)
        end
    end

    local x, z = Land.Width / 2, Land.Height / 2
    Assets.Spawn("realm_citadel.glb", self.root.Transform).Transform.Position = self.land:PointAt(x, z)
    self.scenery:Clear(x, z, CITADEL_CLEARANCE)
end

function Realm:Watch()
    self:Listen("realm.territory", function(news)
        if self.territories.byId[news.id] then
            SoundManager.Instance:Play("build.wav")
        end
        self.territories:Update(news)
        self.panels:Update(news)
        self.panels:PlacePlates(self.eye.camera)
    end)
    self:Listen("realm.denied", function()
        self.panels:Refuse(Language.Text(REFUSED))
    end)
    self:Listen("welcome", function()
        Server.Send("realm.get")
    end)
    Server.Send("realm.get")
end

function Realm:IsTaken(x, z)
    return self.territories:OwnerAt(x, z) ~= nil or not self.land:IsHabitable(x, z)
end

function Realm:SetClaiming(isClaiming)
    self.isClaiming = isClaiming
    self.panels:ShowClaiming(isClaiming)
    if isClaiming then
        self.land.terrain:ActiveGrids()
    else
        self.land.terrain:DeactiveGrids()
    end
end

-- Whether the server would grant a claim of the cell: free land whose surroundings join the player's own land and
-- touch no other alliance's.
function Realm:IsClaimable(x, z)
    if self:IsTaken(x, z) then
        return false
    end
    local reach, joins = CLAIM_REACH + 1, false
    for dz = -reach, reach do
        for dx = -reach, reach do
            local owner = self.territories:OwnerAt(x + dx, z + dz)
            local isWithin = math.abs(dx) <= CLAIM_REACH and math.abs(dz) <= CLAIM_REACH
            if owner and not owner.isOwn and isWithin then
                return false
            end
            joins = joins or (owner and owner.isOwn and (isWithin or math.abs(dx) ~= math.abs(dz)))
        end
    end
    return joins
end

-- Why a claim of the cell cannot be made.
function Realm:WhyNot(x, z)
    local owner = self.territories:OwnerAt(x, z)
    if owner then
        local rival = Language.Text(WHY_NOT.rival):format(Language.Text(owner.name))
        return owner.isOwn and Language.Text(WHY_NOT.own) or rival
    end
    return Language.Text(self.land:IsHabitable(x, z) and REFUSED or WHY_NOT.wild)
end

function Realm:Claim(x, z)
    if not self.isClaiming then
        return
    end
    if self:IsClaimable(x, z) then
        Server.Send("realm.claim", { x = x, z = z })
    else
        self.panels:Refuse(self:WhyNot(x, z))
    end
end

return Realm
