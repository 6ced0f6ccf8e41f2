---@meta
-- Generated from the bindings by tools/script-reference.

---@class RenderTextureFormat : integer
---@field Default RenderTextureFormat static read-only
---@field Depth RenderTextureFormat static read-only
---@field Hdr RenderTextureFormat static read-only
---@field Shadow RenderTextureFormat static read-only
RenderTextureFormat = {}
