---@meta
-- Generated from the bindings by tools/script-reference.

---@class ScrollView : Component
---@field ContentPivot Pivot
---@field IsMoving boolean read-only
---@field Movement Axes
---@field Padding Vector2
---@field Panel Panel read-only
---@field WheelStep number
ScrollView = {}

---@param distance Vector2
function ScrollView:MoveBy(distance) end

function ScrollView:ResetPosition() end

---@param notches number
function ScrollView:Scroll(notches) end

function ScrollView:ScrollToEnd() end

function ScrollView:Settle() end

function ScrollView:Stop() end
