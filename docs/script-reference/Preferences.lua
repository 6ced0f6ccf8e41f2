---@meta
-- Generated from the bindings by tools/script-reference.

---@class Preferences
Preferences = {}

---@param key string
function Preferences.Delete(key) end

function Preferences.DeleteAll() end

---@param key string
---@param fallback? number
---@return number
function Preferences.GetFloat(key, fallback) end

---@param key string
---@param fallback? integer
---@return integer
function Preferences.GetInt(key, fallback) end

---@param key string
---@param fallback? string
---@return string
function Preferences.GetString(key, fallback) end

---@param key string
---@return boolean
function Preferences.Has(key) end

function Preferences.Save() end

---@param key string
---@param value number
function Preferences.SetFloat(key, value) end

---@param key string
---@param value integer
function Preferences.SetInt(key, value) end

---@param key string
---@param value string
function Preferences.SetString(key, value) end
