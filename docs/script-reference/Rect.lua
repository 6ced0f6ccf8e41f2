---@meta
-- Generated from the bindings by tools/script-reference.

---@class Rect
---@field Center Vector2 read-only
---@field Height number
---@field Max Vector2 read-only
---@field Min Vector2 read-only
---@field Size Vector2 read-only
---@field Width number
---@field X number
---@field XMax number read-only
---@field Y number
---@field YMax number read-only
---@overload fun(): Rect
---@overload fun(X: number, Y: number, Width: number, Height: number): Rect
Rect = {}

---@param point Vector2
---@return boolean
function Rect:Contains(point) end

---@return number
---@return number
---@return number
---@return number
function Rect:Deconstruct() end

---@param min Vector2
---@param max Vector2
---@return Rect
function Rect.FromCorners(min, max) end

---@param other Rect
---@return boolean
function Rect:Overlaps(other) end
