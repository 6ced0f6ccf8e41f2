---@meta
-- Generated from the bindings by tools/script-reference.

---@class SpriteManager
---@field Instance SpriteManager static read-only
SpriteManager = {}

---@return SequentialSprite
function SpriteManager:CreateSequentialSprite() end

---@return SequentialSpriteGroup
function SpriteManager:CreateSequentialSpriteGroup() end

---@return MySprite
function SpriteManager:CreateSprite() end
