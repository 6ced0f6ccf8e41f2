---@meta
-- Generated from the bindings by tools/script-reference.

---@class LuaBehaviourBase : Component
---@field lua string? read-only
LuaBehaviourBase = {}

---@return table?
function LuaBehaviourBase:TryGetLuaTable() end
