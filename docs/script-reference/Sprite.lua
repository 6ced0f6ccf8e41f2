---@meta
-- Generated from the bindings by tools/script-reference.

---@class Sprite : Picture
---@field Atlas Atlas?
---@field Material Material? read-only
---@field NaturalSize Vector2 read-only
---@field SpriteName string
Sprite = {}
