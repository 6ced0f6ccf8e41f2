---@meta
-- Generated from the bindings by tools/script-reference.

---@class Touches
---@field Count integer static read-only
Touches = {}

---@param index integer
---@return Touch
function Touches.Get(index) end
