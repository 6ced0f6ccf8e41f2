---@meta
-- Generated from the bindings by tools/script-reference.

---@class ColorTween : Tween
---@field From Color
---@field To Color
ColorTween = {}

---@param target SceneObject
---@param duration number
---@param to Color
---@return ColorTween
function ColorTween.Begin(target, duration, to) end
