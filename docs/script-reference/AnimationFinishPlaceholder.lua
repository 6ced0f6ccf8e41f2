---@meta
-- Generated from the bindings by tools/script-reference.

---@class AnimationFinishPlaceholder : Component
AnimationFinishPlaceholder = {}
