---@meta
-- Generated from the bindings by tools/script-reference.

---@class Template : EngineObject
---@field Root SceneObject read-only
Template = {}

---@param parent? Transform?
---@return SceneObject
function Template:Instantiate(parent) end
