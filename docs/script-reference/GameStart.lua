---@meta
-- Generated from the bindings by tools/script-reference.

---@class GameStart : Component
---@field GATrackerName string static read-only
---@field MainGOName string static read-only
---@field checkIPV6 boolean read-only
---@field isIPV6 boolean read-only
---@field loadingUI MyDownloadingUI? read-only
---@field retryCount integer read-only
GameStart = {}

---@param authKey string?
---@param uid integer
function GameStart:ChangeAccount(authKey, uid) end

function GameStart:RestartGame() end
