---@meta
-- Generated from the bindings by tools/script-reference.

---@class LineAlignment : integer
---@field Ground LineAlignment static read-only
---@field View LineAlignment static read-only
LineAlignment = {}
