---@meta
-- Generated from the bindings by tools/script-reference.

---@class AudioClip : EngineObject
---@field Length number read-only
AudioClip = {}
