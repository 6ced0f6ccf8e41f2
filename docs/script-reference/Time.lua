---@meta
-- Generated from the bindings by tools/script-reference.

---@class Time
---@field DeltaTime number static read-only
---@field FrameCount integer static read-only
---@field Now number static read-only
---@field RealDeltaTime number static read-only
---@field RealNow number static read-only
---@field Scale number static
Time = {}
