---@meta
-- Generated from the bindings by tools/script-reference.

---@class SceneObject : EngineObject
---@field IsActiveInHierarchy boolean read-only
---@field IsActiveSelf boolean read-only
---@field Layer integer
---@field Tag string
---@field Transform Transform read-only
---@overload fun(name?: string, parent?: Transform?): SceneObject
SceneObject = {}

---@param type Class
---@return Component
function SceneObject:Add(type) end

---@param type Class
---@return Component?
function SceneObject:Get(type) end

---@param type Class
---@param includeInactive? boolean
---@return Component[]
function SceneObject:GetAllInChildren(type, includeInactive) end

---@param type Class
---@param includeInactive? boolean
---@return Component?
function SceneObject:GetInChildren(type, includeInactive) end

---@param type Class
---@return Component?
function SceneObject:GetInParents(type) end

---@param type Class
---@return Component
function SceneObject:GetOrAdd(type) end

---@param parent? Transform?
---@return SceneObject
function SceneObject:Instantiate(parent) end

---@param position Vector3
---@param rotation Quaternion
---@param parent? Transform?
---@return SceneObject
function SceneObject:Instantiate(position, rotation, parent) end

---@param method string
---@param argument? any
---@return boolean
function SceneObject:SendMessage(method, argument) end

---@param active boolean
function SceneObject:SetActive(active) end

---@param layer integer
function SceneObject:SetLayerRecursively(layer) end
