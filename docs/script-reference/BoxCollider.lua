---@meta
-- Generated from the bindings by tools/script-reference.

---@class BoxCollider : Collider
---@field Center Vector3
---@field Size Vector3
BoxCollider = {}
