---@meta
-- Generated from the bindings by tools/script-reference.

---@class Panel : Element
---@field Alpha number
---@field ClipOffset Vector2
---@field ClipTexture Texture?
---@field Clipping Clipping
---@field DrawCallCount integer read-only
---@field LocalRect Rect read-only
---@field Softness Vector2
Panel = {}

function Panel:MarkChanged() end

---@param point Vector3
---@return boolean
function Panel:Shows(point) end
