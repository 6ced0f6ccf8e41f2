---@meta
-- Generated from the bindings by tools/script-reference.

---@class Scalars
Scalars = {}

---@param value number
---@return number
function Scalars.Clamp01(value) end

---@param from number
---@param to number
---@param value number
---@return number
function Scalars.InverseLerp(from, to, value) end

---@param from number
---@param to number
---@param amount number
---@return number
function Scalars.Lerp(from, to, amount) end

---@param current number
---@param target number
---@param maxStep number
---@return number
function Scalars.MoveTowards(current, target, maxStep) end

---@param value number
---@param length number
---@return number
function Scalars.Repeat(value, length) end
