---@meta
-- Generated from the bindings by tools/script-reference.

---@class BundleManagerWrapper
---@overload fun(): BundleManagerWrapper
BundleManagerWrapper = {}

---@param name string
---@param type Class
---@return EngineObject?
function BundleManagerWrapper:GetAsset(name, type) end

---@param name string
---@return boolean
function BundleManagerWrapper:HasAssetInBundle(name) end
