---@meta
-- Generated from the bindings by tools/script-reference.

---@class Application
---@field PersistentDataFolder string static read-only
---@field Platform PlatformKind static read-only
---@field QualityLevel integer static
---@field Reachability Reachability static read-only
---@field Version string static read-only
Application = {}

---@param address string?
---@return boolean
function Application.OpenUrl(address) end
