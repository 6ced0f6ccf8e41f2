---@meta
-- Generated from the bindings by tools/script-reference.

---@class WrapContent : Component
---@field ItemMoved (fun(arg1: SceneObject, arg2: integer))?
---@field ItemSize integer
---@field MaxIndex integer
---@field MinIndex integer
WrapContent = {}

function WrapContent:Refresh() end
