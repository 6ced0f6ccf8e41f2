---@meta
-- Generated from the bindings by tools/script-reference.

Guide = Guide or {}

---@class Guide.GuideItemForLua : Guide.GuideItem
---@field lua string
---@overload fun(lua: string): Guide.GuideItemForLua
Guide.GuideItemForLua = {}

---@param target SceneObject?
---@param highlight SceneObject
function Guide.GuideItemForLua:AddGuideUI(target, highlight) end
