---@meta
-- Generated from the bindings by tools/script-reference.

---@class Grid : Arrangement
---@field CellHeight number
---@field CellWidth number
---@field IsVertical boolean
---@field MaxPerLine integer
---@field Pivot Pivot
Grid = {}
