---@meta
-- Generated from the bindings by tools/script-reference.

---@class Scene
---@field Name string static read-only
---@field Roots SceneObject[] static read-only
Scene = {}

---@param path string
---@return SceneObject?
function Scene.Find(path) end

---@param type Class
---@return Component?
function Scene.FindFirst(type) end

---@param tag string
---@return SceneObject?
function Scene.FindWithTag(tag) end
