-- The realm's ground and its roads. A cell is one world unit.
local Assets = require("World.Assets")

local Land = {}
Land.__index = Land

Land.Width, Land.Height, Land.MaxZoom = 274, 304, 2

-- What the terrain's GetColorIndex answers.
Land.Desert, Land.Meadow, Land.Ashes = 0, 1, 2

-- Heights as the terrain gives them. The colours of tools/SampleArt/Realm are painted for these.
Land.WaterLevel, Land.Shore, Land.TreeLine = 0.325, 0.355, 0.69

local RELIEF_SIZE, MOUNTAINS = 0.36, 0.2
local KINGDOM, BLACK_AREA = 12, 7
local WINDOW, SUBS, MARGIN, FOCUS_IN_WINDOW = 72, 2, 6, 0.5

-- The terrain stops the focus this far from the map's border, by flashing the grid.
Land.Rim = WINDOW // 2 - MARGIN

-- Everything that lies on the ground is stretched upward so much, since the hills are gentle.
local STRETCH = 2.5

local ROAD_WIDTH, ROAD_LIFT, ROAD_REPEAT, ROAD_SMOOTHING = 0.62, 0.01, 0.4, 3

function Land.New(parent)
    local self = setmetatable({ root = SceneObject("Land", parent).Transform }, Land)
    self.root.LocalScale = Vector3(1, STRETCH, 1)
    self.terrain = Assets.Spawn("RealmTerrain.prefab", self.root):Get(Terrian)
    self.terrain.Scale = RELIEF_SIZE
    self.terrain:Initiate(SUBS, Land.Width, Land.Height, KINGDOM, BLACK_AREA, 1, MARGIN, WINDOW, WINDOW, Land.MaxZoom,
        MOUNTAINS, FOCUS_IN_WINDOW)
    Shader.SetGlobalVector("realmRelief", Vector4(Land.WaterLevel, STRETCH, 0, 0))

    self.roads = RectsGroup.Create("realm_road.mat", true, true, true)
    self:Adopt(self.roads)
    return self
end

-- Takes in a component whose mesh has the terrain's own heights.
function Land:Adopt(component)
    component.Transform:SetParent(self.root)
    component.Transform.LocalScale = Vector3.One
end

-- The point at x and z on the ground, or on the water.
function Land:PointAt(x, z)
    return Vector3(x, math.max(self.terrain:CalY(x, z), Land.WaterLevel) * STRETCH, z)
end

-- Whether a cell is neither lake nor mountain.
function Land:IsHabitable(x, z)
    local height = self.terrain:CalY(x + 0.5, z + 0.5)
    return height > Land.WaterLevel and height < Land.TreeLine
end

local function cutCorners(points)
    local cut = { points[1] }
    for i = 2, #points do
        table.insert(cut, points[i - 1] * 0.75 + points[i] * 0.25)
        table.insert(cut, points[i - 1] * 0.25 + points[i] * 0.75)
    end
    table.insert(cut, points[#points])
    return cut
end

-- Lays a winding road by way of some places, each { x, z }, and returns its points.
function Land:AddRoad(places)
    local points = {}
    for i, place in ipairs(places) do
        points[i] = Vector3(place[1], 0, place[2])
    end
    for _ = 1, ROAD_SMOOTHING do
        points = cutCorners(points)
    end

    local road = Road(self.roads, ROAD_WIDTH, ROAD_REPEAT, 1, self.terrain, ROAD_LIFT)
    road:InitiatePrepare()
    for _, point in ipairs(points) do
        road:InitiateAdd(point.X, 0, point.Z)
    end
    road:InitiatePush()
    return points
end

-- One number for a cell, to key tables by.
function Land.Key(x, z)
    return x + z * Land.Width
end

return Land
