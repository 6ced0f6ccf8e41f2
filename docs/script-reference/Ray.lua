---@meta
-- Generated from the bindings by tools/script-reference.

---@class Ray
---@field Direction Vector3 read-only
---@field Origin Vector3 read-only
---@overload fun(): Ray
---@overload fun(origin: Vector3, direction: Vector3): Ray
Ray = {}

---@param plane Plane
---@return boolean
---@return number
function Ray:Hits(plane) end

---@param distance number
---@return Vector3
function Ray:PointAt(distance) end
