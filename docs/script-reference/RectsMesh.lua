---@meta
-- Generated from the bindings by tools/script-reference.

---@class RectsMesh
---@field Segments integer read-only
---@overload fun(materialName: string): RectsMesh
RectsMesh = {}

---@param x number
---@param y number
---@param z number
---@param width number
---@param height number
function RectsMesh:Add(x, y, z, width, height) end

function RectsMesh:Destroy() end
