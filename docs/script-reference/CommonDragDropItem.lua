---@meta
-- Generated from the bindings by tools/script-reference.

---@class CommonDragDropItem : DragDropItem
---@field gridView Grid?
---@field main LuaBehaviour?
---@field scrollView ScrollView?
---@field tableView Table?
CommonDragDropItem = {}
