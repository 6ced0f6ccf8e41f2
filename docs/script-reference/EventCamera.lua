---@meta
-- Generated from the bindings by tools/script-reference.

---@class EventCamera : Component
---@field IsOverInterface boolean static read-only
---@field LastWorldPosition Vector3 static read-only
---@field Selected SceneObject? static
EventCamera = {}

---@param shown SceneObject
---@return Camera?
function EventCamera.CameraFor(shown) end

---@param target SceneObject
function EventCamera.Click(target) end

---@param screenPoint Vector2
---@return SceneObject?
function EventCamera.ObjectAt(screenPoint) end
