---@meta
-- Generated from the bindings by tools/script-reference.

---@class FillDirection : integer
---@field Anticlockwise FillDirection static read-only
---@field Clockwise FillDirection static read-only
---@field Downwards FillDirection static read-only
---@field Leftwards FillDirection static read-only
---@field Rightwards FillDirection static read-only
---@field Upwards FillDirection static read-only
FillDirection = {}
