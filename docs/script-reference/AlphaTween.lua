---@meta
-- Generated from the bindings by tools/script-reference.

---@class AlphaTween : Tween
---@field From number
---@field To number
AlphaTween = {}

---@param target SceneObject
---@param duration number
---@param to number
---@return AlphaTween
function AlphaTween.Begin(target, duration, to) end
