---@meta
-- Generated from the bindings by tools/script-reference.

---@class Axes : integer
---@field Both Axes static read-only
---@field Horizontal Axes static read-only
---@field None Axes static read-only
---@field Vertical Axes static read-only
Axes = {}
