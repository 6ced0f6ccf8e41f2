---@meta
-- Generated from the bindings by tools/script-reference.

---@class Touch
---@field Delta Vector2 read-only
---@field FingerId integer read-only
---@field IsOver boolean read-only
---@field Phase TouchPhase read-only
---@field Position Vector2 read-only
---@field Source TouchSource read-only
---@field TapCount integer read-only
Touch = {}

---@return integer
---@return TouchSource
---@return TouchPhase
---@return Vector2
---@return Vector2
---@return integer
function Touch:Deconstruct() end
