---@meta
-- Generated from the bindings by tools/script-reference.

---@class TouchSource : integer
---@field Finger TouchSource static read-only
---@field Mouse TouchSource static read-only
---@field Wheel TouchSource static read-only
TouchSource = {}
