---@meta
-- Generated from the bindings by tools/script-reference.

---@class ClearMode : integer
---@field Color ClearMode static read-only
---@field Depth ClearMode static read-only
---@field Nothing ClearMode static read-only
ClearMode = {}
