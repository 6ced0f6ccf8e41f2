---@meta
-- Generated from the bindings by tools/script-reference.

---@class Component : EngineObject
---@field Enabled boolean
---@field IsActiveAndEnabled boolean read-only
---@field SceneObject SceneObject read-only
---@field Transform Transform read-only
Component = {}

---@param type Class
---@return Component?
function Component:Get(type) end

---@param type Class
---@param includeInactive? boolean
---@return Component?
function Component:GetInChildren(type, includeInactive) end

---@param type Class
---@return Component?
function Component:GetInParents(type) end

---@param work Steps
---@return Routine
function Component:StartRoutine(work) end

function Component:StopAllRoutines() end
