---@meta
-- Generated from the bindings by tools/script-reference.

---@class WanderingWarriorBehavior : Component
WanderingWarriorBehavior = {}
