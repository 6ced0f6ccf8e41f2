---@meta
-- Generated from the bindings by tools/script-reference.

---@class Mesh : EngineObject
---@field Bounds Bounds
---@field VertexCount integer read-only
Mesh = {}
