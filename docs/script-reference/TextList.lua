---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextList : Component
---@field FollowsEnd boolean
---@field History integer
---@field Label Label?
---@field Position number
TextList = {}

---@param paragraph string
function TextList:Add(paragraph) end

function TextList:Clear() end
