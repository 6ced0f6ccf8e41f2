---@meta
-- Generated from the bindings by tools/script-reference.

---@class Collider : Component
---@field Bounds Bounds read-only
Collider = {}

---@param ray Ray
---@param maxDistance? number
---@return boolean
---@return RaycastHit
function Collider:Raycast(ray, maxDistance) end
