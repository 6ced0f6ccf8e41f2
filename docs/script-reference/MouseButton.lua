---@meta
-- Generated from the bindings by tools/script-reference.

---@class MouseButton : integer
---@field Left MouseButton static read-only
---@field Middle MouseButton static read-only
---@field Right MouseButton static read-only
MouseButton = {}
