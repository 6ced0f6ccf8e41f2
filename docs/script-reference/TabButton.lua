---@meta
-- Generated from the bindings by tools/script-reference.

---@class TabButton : Button
---@field OnFocus (fun(button: SceneObject))? write-only
---@field OnUnfocus (fun(button: SceneObject))? write-only
---@field radioGroup integer
TabButton = {}

function TabButton:Focus() end

function TabButton:UnFocus() end
