---@meta
-- Generated from the bindings by tools/script-reference.

Guide = Guide or {}

---@class Guide.GuideEventListener : Component
---@field Guide Guide.GuideItem?
---@field Type integer
Guide.GuideEventListener = {}
