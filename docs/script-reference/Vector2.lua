---@meta
-- Generated from the bindings by tools/script-reference.

---@class Vector2
---@field One Vector2 static read-only
---@field UnitX Vector2 static read-only
---@field UnitY Vector2 static read-only
---@field X number
---@field Y number
---@field Zero Vector2 static read-only
---@operator add(Vector2): Vector2
---@operator div(Vector2): Vector2
---@operator div(number): Vector2
---@operator mul(Vector2): Vector2
---@operator mul(number): Vector2
---@operator sub(Vector2): Vector2
---@operator unm: Vector2
---@overload fun(): Vector2
---@overload fun(value: number): Vector2
---@overload fun(x: number, y: number): Vector2
---@overload fun(values: number[]): Vector2
Vector2 = {}

---@param value1 Vector2
---@param value2 Vector2
---@return number
function Vector2.Distance(value1, value2) end

---@param value1 Vector2
---@param value2 Vector2
---@return number
function Vector2.Dot(value1, value2) end

---@return number
function Vector2:Length() end

---@return number
function Vector2:LengthSquared() end

---@param value1 Vector2
---@param value2 Vector2
---@param amount number
---@return Vector2
function Vector2.Lerp(value1, value2, amount) end

---@param value1 Vector2
---@param value2 Vector2
---@param amount Vector2
---@return Vector2
function Vector2.Lerp(value1, value2, amount) end

---@param value1 Vector2
---@param value2 Vector2
---@return Vector2
function Vector2.Max(value1, value2) end

---@param value1 Vector2
---@param value2 Vector2
---@return Vector2
function Vector2.Min(value1, value2) end
