---@meta
-- Generated from the bindings by tools/script-reference.

---@class Renderer : Component
---@field Bounds Bounds read-only
---@field CastsShadows boolean
---@field IsVisible boolean read-only
---@field Material Material?
---@field Materials (Material?)[]
---@field OwnMaterial Material read-only
---@field OwnMaterials Material[] read-only
---@field SortingOrder integer
Renderer = {}

---@param values PropertyBlock?
function Renderer:SetPropertyBlock(values) end
