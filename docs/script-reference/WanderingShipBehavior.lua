---@meta
-- Generated from the bindings by tools/script-reference.

---@class WanderingShipBehavior : Component
WanderingShipBehavior = {}
