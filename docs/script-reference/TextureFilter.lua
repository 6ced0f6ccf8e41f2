---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextureFilter : integer
---@field Bilinear TextureFilter static read-only
---@field Point TextureFilter static read-only
---@field Trilinear TextureFilter static read-only
TextureFilter = {}
