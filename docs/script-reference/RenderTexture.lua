---@meta
-- Generated from the bindings by tools/script-reference.

---@class RenderTexture : Texture
---@overload fun(width: integer, height: integer, hasDepth?: boolean, format?: RenderTextureFormat): RenderTexture
RenderTexture = {}

---@return Texture
function RenderTexture:ReadPixels() end

function RenderTexture:Release() end
