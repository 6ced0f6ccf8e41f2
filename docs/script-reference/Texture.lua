---@meta
-- Generated from the bindings by tools/script-reference.

---@class Texture : EngineObject
---@field Filter TextureFilter
---@field Height integer read-only
---@field Mipmaps boolean
---@field White Texture static read-only
---@field Width integer read-only
---@field Wrap TextureWrap
---@overload fun(width: integer, height: integer): Texture
Texture = {}

---@param file string
---@return Texture
function Texture.Decode(file) end

---@param quality? integer
---@return string
function Texture:EncodeJpeg(quality) end

---@return string
function Texture:EncodePng() end

---@param x integer
---@param y integer
---@return Color
function Texture:GetPixel(x, y) end

---@param x integer
---@param y integer
---@param color Color
function Texture:SetPixel(x, y, color) end
