---@meta
-- Generated from the bindings by tools/script-reference.

---@class ImageSelectProxy : Component
ImageSelectProxy = {}
