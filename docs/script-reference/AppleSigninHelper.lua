---@meta
-- Generated from the bindings by tools/script-reference.

---@class AppleSigninHelper : LuaBehaviour
---@field Available boolean static read-only
---@field Checking boolean static read-only
---@field Loggedin boolean static read-only
---@field Result AppleSigninResult? static read-only
AppleSigninHelper = {}

---@param userId string?
function AppleSigninHelper.CheckCredential(userId) end

---@param requireEmail boolean
---@param requireFullName boolean
function AppleSigninHelper.NormalLogin(requireEmail, requireFullName) end

function AppleSigninHelper.QuickLogin() end

function AppleSigninHelper.Setup() end
