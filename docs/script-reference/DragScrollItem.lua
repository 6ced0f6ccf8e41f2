---@meta
-- Generated from the bindings by tools/script-reference.

---@class DragScrollItem : Component
---@field ScrollView ScrollView?
DragScrollItem = {}
