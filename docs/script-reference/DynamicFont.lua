---@meta
-- Generated from the bindings by tools/script-reference.

---@class DynamicFont : EngineObject
---@field BuiltIn DynamicFont static read-only
DynamicFont = {}
