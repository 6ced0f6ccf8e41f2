---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextOverflow : integer
---@field Clamp TextOverflow static read-only
---@field ResizeFreely TextOverflow static read-only
---@field ResizeHeight TextOverflow static read-only
---@field Shrink TextOverflow static read-only
---@overload fun(): TextOverflow
TextOverflow = {}
