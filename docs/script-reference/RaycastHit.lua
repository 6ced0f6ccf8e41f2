---@meta
-- Generated from the bindings by tools/script-reference.

---@class RaycastHit
---@field Collider Collider read-only
---@field Distance number read-only
---@field Point Vector3 read-only
RaycastHit = {}

---@return Collider
---@return Vector3
---@return number
function RaycastHit:Deconstruct() end
