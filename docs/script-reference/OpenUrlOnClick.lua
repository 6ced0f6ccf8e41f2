---@meta
-- Generated from the bindings by tools/script-reference.

---@class OpenUrlOnClick : Component
---@field main LuaBehaviour?
OpenUrlOnClick = {}
