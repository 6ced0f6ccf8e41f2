---@meta
-- Generated from the bindings by tools/script-reference.

---@class ImageResGroup
---@field Frames integer read-only
---@field Groups integer read-only
---@field Res (userdata?)[][] read-only
---@overload fun(names: string[], groups: integer): ImageResGroup
ImageResGroup = {}
