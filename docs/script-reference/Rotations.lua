---@meta
-- Generated from the bindings by tools/script-reference.

---@class Rotations
Rotations = {}

---@param from Quaternion
---@param to Quaternion
---@return number
function Rotations.Angle(from, to) end

---@param degrees number
---@param axis Vector3
---@return Quaternion
function Rotations.AngleAxis(degrees, axis) end

---@param x number
---@param y number
---@param z number
---@return Quaternion
function Rotations.Euler(x, y, z) end

---@param degrees Vector3
---@return Quaternion
function Rotations.Euler(degrees) end

---@param from Vector3
---@param to Vector3
---@return Quaternion
function Rotations.FromTo(from, to) end

---@param forward Vector3
---@return Quaternion
function Rotations.Look(forward) end

---@param forward Vector3
---@param up Vector3
---@return Quaternion
function Rotations.Look(forward, up) end

---@param rotation Quaternion
---@return Quaternion
function Rotations.Normalized(rotation) end

---@param current Quaternion
---@param target Quaternion
---@param maxDegrees number
---@return Quaternion
function Rotations.RotateTowards(current, target, maxDegrees) end

---@param rotation Quaternion
---@return Vector3
function Rotations.ToEuler(rotation) end
