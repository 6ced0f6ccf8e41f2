---@meta
-- Generated from the bindings by tools/script-reference.

---@class WebRequestSetup
---@field Body string?
---@field ContentType string?
---@field Method string
---@field Timeout integer
---@field Url string read-only
WebRequestSetup = {}

---@param name string
---@param value string
function WebRequestSetup:SetHeader(name, value) end
