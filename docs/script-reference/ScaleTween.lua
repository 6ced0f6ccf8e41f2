---@meta
-- Generated from the bindings by tools/script-reference.

---@class ScaleTween : Tween
---@field From Vector3
---@field To Vector3
ScaleTween = {}

---@param target SceneObject
---@param duration number
---@param to Vector3
---@return ScaleTween
function ScaleTween.Begin(target, duration, to) end
