---@meta
-- Generated from the bindings by tools/script-reference.

---@class Transform : Component
---@field ChildCount integer read-only
---@field Children Transform[] read-only
---@field EulerAngles Vector3
---@field Forward Vector3
---@field LocalEulerAngles Vector3
---@field LocalPosition Vector3
---@field LocalRotation Quaternion
---@field LocalScale Vector3
---@field Parent Transform?
---@field Path string read-only
---@field Position Vector3
---@field Right Vector3 read-only
---@field Root Transform read-only
---@field Rotation Quaternion
---@field SiblingIndex integer
---@field Up Vector3 read-only
---@field WorldScale Vector3 read-only
Transform = {}

---@param path string
---@return Transform?
function Transform:Find(path) end

---@param index integer
---@return Transform
function Transform:GetChild(index) end

---@param world Vector3
---@return Vector3
function Transform:InverseTransformDirection(world) end

---@param world Vector3
---@return Vector3
function Transform:InverseTransformPoint(world) end

---@param ancestor Transform
---@return boolean
function Transform:IsChildOf(ancestor) end

---@param point Vector3
function Transform:LookAt(point) end

---@param point Vector3
---@param up Vector3
function Transform:LookAt(point, up) end

---@param eulerAngles Vector3
function Transform:Rotate(eulerAngles) end

---@param point Vector3
---@param axis Vector3
---@param degrees number
function Transform:RotateAround(point, axis, degrees) end

---@param newParent Transform?
---@param keepWorldPlace? boolean
function Transform:SetParent(newParent, keepWorldPlace) end

---@param local_ Vector3
---@return Vector3
function Transform:TransformDirection(local_) end

---@param local_ Vector3
---@return Vector3
function Transform:TransformPoint(local_) end

---@param offset Vector3
function Transform:Translate(offset) end
