---@meta
-- Generated from the bindings by tools/script-reference.

---@class Vectors
Vectors = {}

---@param from Vector3
---@param to Vector3
---@return number
function Vectors.Angle(from, to) end

---@param current Vector3
---@param target Vector3
---@param maxStep number
---@return Vector3
function Vectors.MoveTowards(current, target, maxStep) end

---@param vector Vector3
---@return Vector3
function Vectors.Normalized(vector) end

---@param vector Vector2
---@return Vector2
function Vectors.Normalized(vector) end
