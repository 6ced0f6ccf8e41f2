---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDSpawnData
---@field Data integer[] read-only
---@field Time number read-only
---@field Wave integer read-only
TDSpawnData = {}
