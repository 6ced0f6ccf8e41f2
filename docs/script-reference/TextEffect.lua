---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextEffect : integer
---@field None TextEffect static read-only
---@field Outline TextEffect static read-only
---@field Shadow TextEffect static read-only
---@overload fun(): TextEffect
TextEffect = {}
