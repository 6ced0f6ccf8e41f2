---@meta
-- Generated from the bindings by tools/script-reference.

---@class Primitives
Primitives = {}

---@return Mesh
function Primitives.Cube() end

---@return Mesh
function Primitives.Plane() end

---@return Mesh
function Primitives.Quad() end
