---@meta
-- Generated from the bindings by tools/script-reference.

---@class RadioButton : TabButton
---@field coverObject SceneObject?
---@field revertFocus boolean
RadioButton = {}
