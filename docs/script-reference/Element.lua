---@meta
-- Generated from the bindings by tools/script-reference.

---@class Element : Component
---@field Alpha number
---@field Depth integer
---@field Height integer
---@field LocalRect Rect read-only
---@field Panel Panel? read-only
---@field Width integer
Element = {}

---@param space Transform
---@return Rect
function Element:RectIn(space) end

---@param newWidth integer
---@param newHeight integer
function Element:SetSize(newWidth, newHeight) end
