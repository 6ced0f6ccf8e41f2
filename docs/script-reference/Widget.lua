---@meta
-- Generated from the bindings by tools/script-reference.

---@class Widget : Element
---@field Alpha number
---@field Color Color
---@field FitsCollider boolean
---@field LocalRect Rect read-only
---@field Material Material? read-only
---@field Pivot Pivot
---@field PivotOffset Vector2 read-only
---@field PixelsPerUnit number read-only
---@field Tint Color
Widget = {}

---@return BoxCollider
function Widget:AddCollider() end

function Widget:MarkChanged() end

---@param left integer
---@param top integer
---@param width integer
---@param height integer
function Widget:SetScreenRect(left, top, width, height) end
