---@meta
-- Generated from the bindings by tools/script-reference.

---@class Keyboard
Keyboard = {}

---@param key Key
---@return boolean
function Keyboard.IsHeld(key) end

---@param key Key
---@return boolean
function Keyboard.WasPressed(key) end

---@param key Key
---@return boolean
function Keyboard.WasReleased(key) end
