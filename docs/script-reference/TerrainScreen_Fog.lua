---@meta
-- Generated from the bindings by tools/script-reference.

---@class TerrainScreen_Fog : Component
TerrainScreen_Fog = {}

---@param desity number
function TerrainScreen_Fog:SetFogDesity(desity) end

---@param range number
function TerrainScreen_Fog:SetFogRange(range) end
