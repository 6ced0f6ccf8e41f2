---@meta
-- Generated from the bindings by tools/script-reference.

---@class FakeSprite3d : Component
---@field HighY number
---@field LowY number
FakeSprite3d = {}

function FakeSprite3d:Clear() end

---@param sprite MySprite
---@param names string[]
function FakeSprite3d:Initiate(sprite, names) end
