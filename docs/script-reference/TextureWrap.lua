---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextureWrap : integer
---@field Clamp TextureWrap static read-only
---@field Repeat TextureWrap static read-only
TextureWrap = {}
