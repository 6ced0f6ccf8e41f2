-- One map on the tile terrain: its cells, and which of them the player's and others' buildings have taken.
local Assets = require("World.Assets")

local Ground = {}
Ground.__index = Ground

function Ground.New(parent, map, stage)
    local self = setmetatable({ map = map, taken = {}, solid = {} }, Ground)
    self:Build(parent, stage)
    return self
end

-- Water keeps the look that it was made with, so each stage gets a terrain of its own.
function Ground:Build(parent, stage)
    if self.manager then
        self.manager.SceneObject:DestroyNow()
    end

    self.manager = Assets.Spawn("TileTerrain.prefab", parent):Get(TerrainManager)
    self.window = self.manager.terrain
    self.window:TryGetLuaTable().taken = self.taken
    Lua.SwitchWorldStage(stage)
    self.map.load(self.manager)
    self:ClearTrees()
end

-- Takes a cell out of the grid. Its trees go with the next ClearTrees; a solid one also bars armies.
function Ground:Claim(x, z, isSolid)
    local index = TerrainUtils.GridXZToIndex(x, z)
    self.taken[index] = true
    self.solid[index] = self.solid[index] or isSolid
end

function Ground:ClearTrees()
    local indexes = {}
    for index in pairs(self.taken) do
        table.insert(indexes, index)
    end
    self.manager:AddFadeOutDecos(indexes)
end

function Ground:IsWalkable(x, z)
    return TerrainUtils.IsGridInAllRange(x, z, 1)
        and not self.solid[TerrainUtils.GridXZToIndex(x, z)]
        and (self.manager:IsGridXZCanBuild(x, z) or self.manager:IsGridXZCanPass(x, z))
end

function Ground:IsRamp(x, z)
    return self.manager:GetTerrainType(x, z) == TerrainType.eSlope
end

-- The point on the ground at x and z.
function Ground.PointAt(x, z)
    return Vector3(x, TerrainUtils.CalY(x, z), z)
end

return Ground
