---@meta
-- Generated from the bindings by tools/script-reference.

---@class CloseButton : ClickButton
CloseButton = {}
