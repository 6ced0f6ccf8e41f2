---@meta
-- Generated from the bindings by tools/script-reference.

---@class MapPathUtil
MapPathUtil = {}

---@param pt integer[]?
---@param endDatas integer[]
---@param isSelfArmy boolean
---@param isSpy boolean
---@return MarchSimulator.PathDrawer?
function MapPathUtil.Draw(pt, endDatas, isSelfArmy, isSpy) end
