---@meta
-- Generated from the bindings by tools/script-reference.

---@class LuaBehaviour : LuaBehaviourBase
---@field LuaTable table? read-only
LuaBehaviour = {}

---@param scriptName string
function LuaBehaviour:SetLua(scriptName) end
