---@meta
-- Generated from the bindings by tools/script-reference.

MarchSimulator = MarchSimulator or {}

---@class MarchSimulator.PathDrawer : Component
---@field Active boolean
---@field Color Color
---@field IsVisible boolean read-only
---@field Speed number
MarchSimulator.PathDrawer = {}

function MarchSimulator.PathDrawer:DestroySelf() end

---@param x number
---@param y number
---@param z number
function MarchSimulator.PathDrawer:SetDLineStart(x, y, z) end
