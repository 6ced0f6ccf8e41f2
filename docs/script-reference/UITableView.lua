---@meta
-- Generated from the bindings by tools/script-reference.

---@class UITableView : WrapContent
---@field HoldGrid boolean
---@field itemWidth integer
---@field lineCount integer
---@field maxPerLine integer
---@field onInitializeCell (fun(cell: SceneObject, index: integer))? write-only
---@field templateObject SceneObject?
UITableView = {}

---@return SceneObject?
function UITableView:GetFirstItem() end

---@param count integer
function UITableView:Initiate(count) end

---@param count integer
---@param scrollToTop boolean
function UITableView:Reload(count, scrollToTop) end

---@param index integer
function UITableView:ScrollToIndex(index) end
