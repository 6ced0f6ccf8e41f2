---@meta
-- Generated from the bindings by tools/script-reference.

---@class Picture : Widget
---@field FillAmount number
---@field FillDirection FillDirection
---@field Mode SpriteMode
---@field NaturalSize Vector2 read-only
Picture = {}

function Picture:UseNaturalSize() end
