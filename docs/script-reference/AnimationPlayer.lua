---@meta
-- Generated from the bindings by tools/script-reference.

---@class AnimationPlayer : Component
---@field Speed number
AnimationPlayer = {}
