---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDSpawnDatas : EngineObject
---@field Count integer read-only
TDSpawnDatas = {}

---@param index integer
---@return TDLevelSpawnData
function TDSpawnDatas:GetData(index) end
