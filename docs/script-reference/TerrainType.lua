---@meta
-- Generated from the bindings by tools/script-reference.

---@class TerrainType : integer
---@field eGround TerrainType static read-only
---@field eHigh TerrainType static read-only
---@field eLow TerrainType static read-only
---@field eSlope TerrainType static read-only
TerrainType = {}
