---@meta
-- Generated from the bindings by tools/script-reference.

---@class Anchor : Component
---@field Bottom number
---@field Left number
---@field Offset Vector2
---@field Point Pivot
---@field Right number
---@field Stretch Axes
---@field Target Element?
---@field Top number
Anchor = {}

function Anchor:Apply() end

---@param left number
---@param top number
---@param right number
---@param bottom number
function Anchor:SetMargins(left, top, right, bottom) end
