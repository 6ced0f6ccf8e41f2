---@meta
-- Generated from the bindings by tools/script-reference.

---@class Plane
---@field D number
---@field Normal Vector3
---@overload fun(): Plane
---@overload fun(value: Vector4): Plane
---@overload fun(normal: Vector3, d: number): Plane
---@overload fun(x: number, y: number, z: number, d: number): Plane
Plane = {}
