---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDTerrainManager : LuaBehaviour
---@field MapHeight integer
---@field MapWidth integer
---@field cameraTransform Transform
---@field decoList userdata[]
---@field decoRoot SceneObject
---@field lightTransform Transform
---@field pathContainer Transform
---@field pathList TDPathLine[]
---@field terrain TDTerrain
TDTerrainManager = {}

---@return Transform?
function TDTerrainManager:GetEndArea() end

---@return TDPathLine[]
function TDTerrainManager:GetPathList() end

---@return Transform[]
function TDTerrainManager:GetStartAreas() end

---@return Transform[]
function TDTerrainManager:GetTowerTransforms() end

---@param ray Ray
---@return SceneObject?
function TDTerrainManager:HitTestTowerPlace(ray) end

---@param margin integer
---@param screenGridCount integer
---@param offsetScale number
function TDTerrainManager:InitMap(margin, screenGridCount, offsetScale) end

---@param name string
function TDTerrainManager:LoadMapData(name) end
