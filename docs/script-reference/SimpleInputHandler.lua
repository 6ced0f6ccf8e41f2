---@meta
-- Generated from the bindings by tools/script-reference.

---@class SimpleInputHandler : LuaBehaviour
SimpleInputHandler = {}

---@param isAttached boolean
function SimpleInputHandler:AttachInput(isAttached) end
