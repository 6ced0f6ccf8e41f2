---@meta
-- Generated from the bindings by tools/script-reference.

---@class EventDelegate
---@field RunsOnce boolean
---@overload fun(): EventDelegate
---@overload fun(callback: (fun())): EventDelegate
EventDelegate = {}

function EventDelegate:Run() end
