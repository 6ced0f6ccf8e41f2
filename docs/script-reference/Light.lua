---@meta
-- Generated from the bindings by tools/script-reference.

---@class Light : Component
---@field Color Color
---@field GroundColor Color
---@field Intensity number
---@field ShadowDistance number
---@field ShadowStrength number
---@field SkyColor Color
Light = {}
