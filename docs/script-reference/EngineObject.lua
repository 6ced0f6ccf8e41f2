---@meta
-- Generated from the bindings by tools/script-reference.

---@class EngineObject
---@field Id integer read-only
---@field IsAlive boolean read-only
---@field Name string
EngineObject = {}

---@return EngineObject[]
function EngineObject.AllLoaded() end

---@param afterSeconds? number
function EngineObject:Destroy(afterSeconds) end

function EngineObject:DestroyNow() end

function EngineObject:KeepAcrossScenes() end
