---@meta
-- Generated from the bindings by tools/script-reference.

---@class Mouse
---@field Position Vector2 static read-only
---@field Wheel number static read-only
Mouse = {}

---@param button MouseButton
---@return boolean
function Mouse.IsHeld(button) end

---@param button MouseButton
---@return boolean
function Mouse.WasPressed(button) end

---@param button MouseButton
---@return boolean
function Mouse.WasReleased(button) end
