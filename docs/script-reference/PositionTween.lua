---@meta
-- Generated from the bindings by tools/script-reference.

---@class PositionTween : Tween
---@field From Vector3
---@field To Vector3
PositionTween = {}

---@param target SceneObject
---@param duration number
---@param to Vector3
---@return PositionTween
function PositionTween.Begin(target, duration, to) end
