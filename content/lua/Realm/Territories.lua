-- The alliances' territories as the server tells them: their shading, their borders and what is built on them.
local Assets = require("World.Assets")
local Land = require("Realm.Land")

local Territories = {}
Territories.__index = Territories

local BANK_WIDTH, WOBBLE, POINTS_PER_CELL = 0.06, 0.62, 3
local LINE_WIDTH, LINE_U_PER_POINT = 0.7, 0.05
local RECTANGLE = "<ffff"

local function fromHex(text)
    return (text:gsub("%x%x", function(digits)
        return string.char(tonumber(digits, 16))
    end))
end

function Territories.New(parent, land, scenery)
    local self = setmetatable({ parent = parent, land = land, scenery = scenery, byId = {}, owners = {} }, Territories)

    -- The terrain's mask says only where a territory is. Whose it is, the shader reads from this.
    self.colors = Texture(Land.Width, Land.Height)
    Shader.SetGlobalTexture("realmOwners", self.colors)
    return self
end

function Territories:Destroy()
    self.colors:Destroy()
end

function Territories:OwnerAt(x, z)
    return self.owners[Land.Key(x, z)]
end

function Territories:Add(news)
    local terrain = self.land.terrain
    local border = terrain:CreateBoundary("RealmBorder.prefab", BANK_WIDTH, WOBBLE, POINTS_PER_CELL, LINE_WIDTH)
    border:ChangeLine(LINE_WIDTH, LINE_U_PER_POINT, news.isOwn and "realm_own_border.png" or "realm_border.png")
    border.Color = Color.Parse(news.color)
    self.land:Adopt(border)
    self.byId[news.id] = { border = border, built = 0, isOwn = news.isOwn, name = news.name }
    return self.byId[news.id]
end

function Territories:Paint(territory)
    local color = territory.border.Color
    for at = 1, #territory.rectangles, RECTANGLE:packsize() do
        local left, top, width, height = RECTANGLE:unpack(territory.rectangles, at)
        for z = math.floor(top), top + height - 1 do
            for x = math.floor(left), left + width - 1 do
                if self:OwnerAt(x, z) ~= territory then
                    self.owners[Land.Key(x, z)] = territory
                    self.colors:SetPixel(x, z, color)
                    self.scenery:Thin(x, z)
                end
            end
        end
    end
end

function Territories:Build(site, color)
    local x, z = site.x + 0.5, site.z + 0.5
    local building = Assets.Spawn(site.model .. ".glb", self.parent).Transform
    building.Position = self.land:PointAt(x, z)
    building.EulerAngles = Vector3(0, 180, 0)
    building.LocalScale = Vector3.One * site.size
    self.scenery:Clear(x, z, site.size * 2)
    if site.model == "castle" then
        local renderer = building:GetInChildren(MeshRenderer)
        renderer.Material = ResManager.Instance:GetAsset("realm_castle.mat", Material)
        renderer.OwnMaterial.Color = color
    end
end

-- Takes in a "realm.territory" message. Territories only grow.
function Territories:Update(news)
    local territory = self.byId[news.id] or self:Add(news)
    territory.rectangles = fromHex(news.rectangles)
    self:Paint(territory)
    for index = territory.built + 1, #news.sites do
        self:Build(news.sites[index], territory.border.Color)
    end
    territory.built = #news.sites

    -- The mask first: a border's bank takes its shading from it.
    local rectangles, polygons = {}, {}
    for _, each in pairs(self.byId) do
        table.insert(rectangles, each.rectangles)
    end
    self.land.terrain:BuildAlliance(table.concat(rectangles))
    for index, polygon in ipairs(news.polygons) do
        polygons[index] = fromHex(polygon)
    end
    territory.border:InitiateByBytes(polygons)
end

return Territories
