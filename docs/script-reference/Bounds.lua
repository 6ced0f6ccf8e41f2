---@meta
-- Generated from the bindings by tools/script-reference.

---@class Bounds
---@field Center Vector3
---@field Extents Vector3 read-only
---@field Max Vector3 read-only
---@field Min Vector3 read-only
---@field Size Vector3
---@overload fun(): Bounds
---@overload fun(Center: Vector3, Size: Vector3): Bounds
Bounds = {}

---@param points Vector3[]
---@return Bounds
function Bounds.Around(points) end

---@param point Vector3
---@return boolean
function Bounds:Contains(point) end

---@return Vector3
---@return Vector3
function Bounds:Deconstruct() end

---@param point Vector3
---@return Bounds
function Bounds:Enclosing(point) end

---@param other Bounds
---@return Bounds
function Bounds:Enclosing(other) end

---@param min Vector3
---@param max Vector3
---@return Bounds
function Bounds.FromCorners(min, max) end
