---@meta
-- Generated from the bindings by tools/script-reference.

Guide = Guide or {}

---@class Guide.GuideExtension
Guide.GuideExtension = {}

---@return string[]
function Guide.GuideExtension.GetToolBarStrings() end
