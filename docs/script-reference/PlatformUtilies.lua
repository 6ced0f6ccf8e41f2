---@meta
-- Generated from the bindings by tools/script-reference.

---@class PlatformUtilies
PlatformUtilies = {}

---@return string?
function PlatformUtilies.GetBuildVersion() end
