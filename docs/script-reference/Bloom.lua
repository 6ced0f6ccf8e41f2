---@meta
-- Generated from the bindings by tools/script-reference.

---@class Bloom : Component
---@field Intensity number
---@field Spread number
---@field Threshold number
Bloom = {}
