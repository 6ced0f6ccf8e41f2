---@meta
-- Generated from the bindings by tools/script-reference.

---@class Screen
---@field Density number static read-only
---@field Height integer static read-only
---@field KeepAwake boolean static
---@field SafeArea Rect static read-only
---@field Size Vector2 static read-only
---@field Width integer static read-only
Screen = {}
