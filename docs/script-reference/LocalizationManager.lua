---@meta
-- Generated from the bindings by tools/script-reference.

---@class LocalizationManager
LocalizationManager = {}

function LocalizationManager.Clear() end

---@return integer
function LocalizationManager.GetLanguage() end

---@param key string
---@return string
function LocalizationManager.GetString(key) end
