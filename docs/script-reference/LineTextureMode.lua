---@meta
-- Generated from the bindings by tools/script-reference.

---@class LineTextureMode : integer
---@field Stretch LineTextureMode static read-only
---@field Tile LineTextureMode static read-only
LineTextureMode = {}
