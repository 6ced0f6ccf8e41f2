---@meta
-- Generated from the bindings by tools/script-reference.

---@class UIShaderSprite : Sprite
---@field material Material? read-only
UIShaderSprite = {}

---@param shader Shader?
function UIShaderSprite:SetShader(shader) end
