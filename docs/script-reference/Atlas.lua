---@meta
-- Generated from the bindings by tools/script-reference.

---@class Atlas : Component
---@field Density number
---@field Texture Texture?
Atlas = {}

---@param name string
---@return AtlasSprite?
function Atlas:Find(name) end
