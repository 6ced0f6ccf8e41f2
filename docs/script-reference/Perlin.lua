---@meta
-- Generated from the bindings by tools/script-reference.

---@class Perlin
Perlin = {}

---@param x number
---@param y number
---@return number
function Perlin.Noise(x, y) end
