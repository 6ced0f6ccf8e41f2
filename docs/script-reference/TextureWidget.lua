---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextureWidget : Picture
---@field Crops boolean
---@field Material Material? read-only
---@field NaturalSize Vector2 read-only
---@field Texture Texture?
---@field UvRect Rect
TextureWidget = {}
