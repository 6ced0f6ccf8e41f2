---@meta
-- Generated from the bindings by tools/script-reference.

---@class ColorSetter : Component
---@field color Color
ColorSetter = {}
