---@meta
-- Generated from the bindings by tools/script-reference.

---@class WidgetRoot : Panel
---@field DesignHeight integer
---@field DesignWidth integer
---@field LeastPixelsPerUnit number
---@field LocalRect Rect read-only
---@field PixelsPerUnit number read-only
---@field UnitsPerPixel number read-only
WidgetRoot = {}

---@param member SceneObject
---@return WidgetRoot?
function WidgetRoot.Above(member) end

---@param name string
---@param cameraDepth number
---@param z number
---@return WidgetRoot
function WidgetRoot.Create(name, cameraDepth, z) end
