---@meta
-- Generated from the bindings by tools/script-reference.

---@class Quaternion
---@field Identity Quaternion static read-only
---@field W number
---@field X number
---@field Y number
---@field Z number
---@operator add(Quaternion): Quaternion
---@operator div(Quaternion): Quaternion
---@operator mul(Quaternion): Quaternion
---@operator mul(number): Quaternion
---@operator sub(Quaternion): Quaternion
---@operator unm: Quaternion
---@overload fun(): Quaternion
---@overload fun(vectorPart: Vector3, scalarPart: number): Quaternion
---@overload fun(x: number, y: number, z: number, w: number): Quaternion
Quaternion = {}

---@param value Quaternion
---@return Quaternion
function Quaternion.Inverse(value) end

---@param vector Vector3
---@return Vector3
function Quaternion:Rotate(vector) end

---@param quaternion1 Quaternion
---@param quaternion2 Quaternion
---@param amount number
---@return Quaternion
function Quaternion.Slerp(quaternion1, quaternion2, amount) end
