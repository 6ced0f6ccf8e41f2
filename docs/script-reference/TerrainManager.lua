---@meta
-- Generated from the bindings by tools/script-reference.

---@class TerrainManager : LuaBehaviour
---@field autoGridPrefab SceneObject?
---@field autoGridRoot SceneObject
---@field autoGrids table<integer, userdata>
---@field decoList userdata[]
---@field decoRoot SceneObject
---@field terrain MyTerrain
TerrainManager = {}

---@param gridIndexArray integer[]
function TerrainManager:AddFadeOutDecos(gridIndexArray) end

---@param gridX integer
---@param gridZ integer
---@return TerrainType
function TerrainManager:GetTerrainType(gridX, gridZ) end

---@param mapSize integer
---@param kingdomSize integer
---@param blackAreaSize integer
---@param margin integer
---@param screenGridCount integer
---@param offsetScale number
function TerrainManager:InitMap(mapSize, kingdomSize, blackAreaSize, margin, screenGridCount, offsetScale) end

---@param margin integer
---@param screenGridCount integer
---@param offsetScale number
function TerrainManager:InitMiniMap(margin, screenGridCount, offsetScale) end

---@param x integer
---@param z integer
---@return boolean
function TerrainManager:IsGridXZCanBuild(x, z) end

---@param x integer
---@param z integer
---@return boolean
function TerrainManager:IsGridXZCanPass(x, z) end

---@param x integer
---@param z integer
---@return boolean
function TerrainManager:IsGridXZEmpty(x, z) end

---@param gridX integer
---@param gridZ integer
---@param width integer
---@param height integer
---@return boolean
function TerrainManager:IsRectValid(gridX, gridZ, width, height) end

---@param name string
---@param mapSize integer
function TerrainManager:LoadMapData(name, mapSize) end

---@param name string
---@param perlinOffsetX integer
---@param perlinOffsetZ integer
---@param width integer
---@param height integer
function TerrainManager:LoadMiniMap(name, perlinOffsetX, perlinOffsetZ, width, height) end
