---@meta
-- Generated from the bindings by tools/script-reference.

---@class SoldierShowBehavior : AnimationFinishPlaceholder
SoldierShowBehavior = {}
