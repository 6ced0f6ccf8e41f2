---@meta
-- Generated from the bindings by tools/script-reference.

---@class Table : Arrangement
---@field Columns integer
---@field Spacing Vector2
Table = {}
