---@meta
-- Generated from the bindings by tools/script-reference.

---@class Routine : Wait
---@field IsDone boolean read-only
Routine = {}

---@param steps Steps
---@return Routine
function Routine.Start(steps) end

function Routine:Stop() end
