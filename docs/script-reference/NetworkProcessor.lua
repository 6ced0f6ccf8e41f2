---@meta
-- Generated from the bindings by tools/script-reference.

---@class NetworkProcessor : LuaBehaviour
NetworkProcessor = {}

function NetworkProcessor:Clear() end

function NetworkProcessor:ReConnect() end

---@param message string?
function NetworkProcessor:Send(message) end

---@param url string?
function NetworkProcessor:SetServerURL(url) end
