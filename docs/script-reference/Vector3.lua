---@meta
-- Generated from the bindings by tools/script-reference.

---@class Vector3
---@field One Vector3 static read-only
---@field UnitX Vector3 static read-only
---@field UnitY Vector3 static read-only
---@field UnitZ Vector3 static read-only
---@field X number
---@field Y number
---@field Z number
---@field Zero Vector3 static read-only
---@operator add(Vector3): Vector3
---@operator div(Vector3): Vector3
---@operator div(number): Vector3
---@operator mul(Vector3): Vector3
---@operator mul(number): Vector3
---@operator sub(Vector3): Vector3
---@operator unm: Vector3
---@overload fun(): Vector3
---@overload fun(value: Vector2, z: number): Vector3
---@overload fun(value: number): Vector3
---@overload fun(x: number, y: number, z: number): Vector3
---@overload fun(values: number[]): Vector3
Vector3 = {}

---@param vector1 Vector3
---@param vector2 Vector3
---@return Vector3
function Vector3.Cross(vector1, vector2) end

---@param value1 Vector3
---@param value2 Vector3
---@return number
function Vector3.Distance(value1, value2) end

---@param vector1 Vector3
---@param vector2 Vector3
---@return number
function Vector3.Dot(vector1, vector2) end

---@return number
function Vector3:Length() end

---@return number
function Vector3:LengthSquared() end

---@param value1 Vector3
---@param value2 Vector3
---@param amount number
---@return Vector3
function Vector3.Lerp(value1, value2, amount) end

---@param value1 Vector3
---@param value2 Vector3
---@param amount Vector3
---@return Vector3
function Vector3.Lerp(value1, value2, amount) end

---@param value1 Vector3
---@param value2 Vector3
---@return Vector3
function Vector3.Max(value1, value2) end

---@param value1 Vector3
---@param value2 Vector3
---@return Vector3
function Vector3.Min(value1, value2) end
