---@meta
-- Generated from the bindings by tools/script-reference.

---@class DragDropContainer : Component
---@field Holder Transform?
DragDropContainer = {}
