---@meta
-- Generated from the bindings by tools/script-reference.

---@class PlatformKind : integer
---@field Android PlatformKind static read-only
---@field IOS PlatformKind static read-only
---@field Linux PlatformKind static read-only
---@field MacOS PlatformKind static read-only
---@field MacOSEditor PlatformKind static read-only
---@field Windows PlatformKind static read-only
---@field WindowsEditor PlatformKind static read-only
PlatformKind = {}
