---@meta
-- Generated from the bindings by tools/script-reference.

---@class DragDropItem : Component
---@field CloneOnDrag boolean
---@field IsCarried boolean read-only
---@field PickUp Axes
DragDropItem = {}
