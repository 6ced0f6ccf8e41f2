---@meta
-- Generated from the bindings by tools/script-reference.

---@class Pivot : integer
---@field Bottom Pivot static read-only
---@field BottomLeft Pivot static read-only
---@field BottomRight Pivot static read-only
---@field Center Pivot static read-only
---@field Left Pivot static read-only
---@field Right Pivot static read-only
---@field Top Pivot static read-only
---@field TopLeft Pivot static read-only
---@field TopRight Pivot static read-only
Pivot = {}
