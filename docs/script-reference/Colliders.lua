---@meta
-- Generated from the bindings by tools/script-reference.

---@class Colliders
Colliders = {}

---@param ray Ray
---@param maxDistance? number
---@param layerMask? integer
---@return boolean
---@return RaycastHit
function Colliders.Raycast(ray, maxDistance, layerMask) end
