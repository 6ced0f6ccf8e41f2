---@meta
-- Generated from the bindings by tools/script-reference.

---@class RectsGroup : Component
---@field HasNormal boolean
---@field Material Material? read-only
---@field active boolean
RectsGroup = {}

---@param materialName string
---@param hasUv boolean
---@param hasColor boolean
---@param hasUv2 boolean
---@return RectsGroup
function RectsGroup.Create(materialName, hasUv, hasColor, hasUv2) end

function RectsGroup:Destroy() end
