---@meta
-- Generated from the bindings by tools/script-reference.

---@class TerrainScreen_Scanner : Component
TerrainScreen_Scanner = {}

function TerrainScreen_Scanner:Hide() end

---@param color Color
function TerrainScreen_Scanner:SetColor(color) end

---@param range number
---@param x number
---@param z number
function TerrainScreen_Scanner:SetScanData(range, x, z) end

function TerrainScreen_Scanner:Show() end
