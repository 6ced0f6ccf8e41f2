---@meta
-- Generated from the bindings by tools/script-reference.

---@class MyDownloadingUI : Component
MyDownloadingUI = {}

---@param on boolean
function MyDownloadingUI:Show(on) end
