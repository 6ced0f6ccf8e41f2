---@meta
-- Generated from the bindings by tools/script-reference.

---@class Log
Log = {}

---@param message string
function Log.Error(message) end

---@param message string
function Log.Info(message) end

---@param message string
function Log.Warning(message) end
