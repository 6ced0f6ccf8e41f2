---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextAsset : EngineObject
---@field Bytes string read-only
---@field Text string read-only
TextAsset = {}
