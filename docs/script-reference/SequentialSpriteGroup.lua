---@meta
-- Generated from the bindings by tools/script-reference.

---@class SequentialSpriteGroup : Component
---@field Sprite SequentialSprite?
SequentialSpriteGroup = {}

---@param names string[]
---@param groups integer
function SequentialSpriteGroup:Initiate(names, groups) end

---@param sets ImageResGroup
function SequentialSpriteGroup:Initiate2(sets) end

---@param index integer
function SequentialSpriteGroup:SetGroup(index) end
