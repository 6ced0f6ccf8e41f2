---@meta
-- Generated from the bindings by tools/script-reference.

---@class SkinnedMeshRenderer : MeshRenderer
SkinnedMeshRenderer = {}
