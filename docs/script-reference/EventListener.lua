---@meta
-- Generated from the bindings by tools/script-reference.

---@class EventListener : Component
---@field Clicked (fun(obj: SceneObject))?
---@field DragEnded (fun(obj: SceneObject))?
---@field DragStarted (fun(obj: SceneObject))?
---@field Dragged (fun(arg1: SceneObject, arg2: Vector2))?
---@field Dropped (fun(arg1: SceneObject, arg2: SceneObject))?
---@field Hovered (fun(arg1: SceneObject, arg2: boolean))?
---@field Pressed (fun(arg1: SceneObject, arg2: boolean))?
---@field Scrolled (fun(arg1: SceneObject, arg2: number))?
---@field Selected (fun(arg1: SceneObject, arg2: boolean))?
---@field preClickLuaFunc string?
EventListener = {}

---@param target SceneObject
---@return EventListener
function EventListener.Of(target) end
