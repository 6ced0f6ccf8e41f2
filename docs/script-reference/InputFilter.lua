---@meta
-- Generated from the bindings by tools/script-reference.

---@class InputFilter : integer
---@field Decimal InputFilter static read-only
---@field Integer InputFilter static read-only
---@field None InputFilter static read-only
---@overload fun(): InputFilter
InputFilter = {}
