---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextAlignment : integer
---@field Automatic TextAlignment static read-only
---@field Center TextAlignment static read-only
---@field Left TextAlignment static read-only
---@field Right TextAlignment static read-only
---@field Start TextAlignment static read-only
---@overload fun(): TextAlignment
TextAlignment = {}
