---@meta
-- Generated from the bindings by tools/script-reference.

---@class TerrainWater : Component
---@field BrightRate number
TerrainWater = {}
