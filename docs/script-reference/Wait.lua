---@meta
-- Generated from the bindings by tools/script-reference.

---@class Wait
---@field EndOfFrame Wait static read-only
---@field KeepWaiting boolean read-only
Wait = {}

---@param seconds number
---@return Wait
function Wait.RealSeconds(seconds) end

---@param seconds number
---@return Wait
function Wait.Seconds(seconds) end

---@param isOver function
---@return Wait
function Wait.Until(isOver) end
