---@meta
-- Generated from the bindings by tools/script-reference.

---@class AppleSigninResult
---@field AuthorizedScopes string?
---@field Email string?
---@field FullName string?
---@field IdentityTokenMD5 string?
---@field Message string?
---@field Password string?
---@field RealUserStatus string?
---@field State string?
---@field Success boolean
---@field UserID string?
---@overload fun(): AppleSigninResult
AppleSigninResult = {}
