---@meta
-- Generated from the bindings by tools/script-reference.

---@class TerrainBoundary : Component
---@field Color Color
---@field Visible boolean
TerrainBoundary = {}

---@param insideThick number
---@param uGap number
---@param textureRes string
function TerrainBoundary:ChangeLine(insideThick, uGap, textureRes) end

---@param bytes string[]
function TerrainBoundary:InitiateByBytes(bytes) end
