---@meta
-- Generated from the bindings by tools/script-reference.

---@class MeshUVUtility
MeshUVUtility = {}

---@param unit SceneObject
---@param id integer
function MeshUVUtility.ReCalculateUV(unit, id) end
