---@meta
-- Generated from the bindings by tools/script-reference.

---@class ClickButton : Component
---@field luaBehaviour LuaBehaviourBase?
---@field luaFunction string?
ClickButton = {}
