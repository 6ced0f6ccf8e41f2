---@meta
-- Generated from the bindings by tools/script-reference.

---@class BitmapFont : EngineObject
---@field NativeSize integer
BitmapFont = {}
