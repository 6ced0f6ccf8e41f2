---@meta
-- Generated from the bindings by tools/script-reference.

---@class TouchPhase : integer
---@field Began TouchPhase static read-only
---@field Canceled TouchPhase static read-only
---@field Ended TouchPhase static read-only
---@field Moved TouchPhase static read-only
---@field Stationary TouchPhase static read-only
TouchPhase = {}
