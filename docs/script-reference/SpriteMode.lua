---@meta
-- Generated from the bindings by tools/script-reference.

---@class SpriteMode : integer
---@field Filled SpriteMode static read-only
---@field Simple SpriteMode static read-only
---@field Sliced SpriteMode static read-only
SpriteMode = {}
