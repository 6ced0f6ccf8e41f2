---@meta
-- Generated from the bindings by tools/script-reference.

---@class MeshRenderer : Renderer
---@field Mesh Mesh?
MeshRenderer = {}
