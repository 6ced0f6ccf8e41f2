---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDLevelSpawnData
---@field Count integer read-only
---@field Level integer read-only
TDLevelSpawnData = {}

---@param index integer
---@return TDSpawnData
function TDLevelSpawnData:GetData(index) end
