---@meta
-- Generated from the bindings by tools/script-reference.

---@class UIRepeatButton : Component
---@field LongPressInterval number
---@field longPressStart boolean
---@field onLongPress EventDelegate[]
---@field onPressEventHandler (fun(arg1: SceneObject, arg2: boolean))? write-only
UIRepeatButton = {}

---@param button SceneObject
---@param longPress boolean
function UIRepeatButton:OnPressEvent(button, longPress) end

---@param handler (fun(arg1: SceneObject, arg2: boolean))?
function UIRepeatButton:RegisterClickEvent(handler) end
