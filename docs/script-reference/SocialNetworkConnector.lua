---@meta
-- Generated from the bindings by tools/script-reference.

---@class SocialNetworkConnector : Component
SocialNetworkConnector = {}

---@param callback (fun(value: string))?
function SocialNetworkConnector.CheckGooglePlusGames(callback) end

function SocialNetworkConnector.CleanGooglePlusAccount() end

function SocialNetworkConnector.FbInitAndActivateApp() end

---@param callback (fun(value: string))?
function SocialNetworkConnector.GetFacebookAppLinkData(callback) end

---@return string
function SocialNetworkConnector.GetiOSDeviceToken() end

---@param url string?
---@param imageUrl string?
---@param callback (fun(value: string))?
function SocialNetworkConnector.InviteFacebookFriends(url, imageUrl, callback) end

---@param text string
function SocialNetworkConnector.InvokeLoginCallback(text) end

---@return boolean
function SocialNetworkConnector.IsLoggin() end

---@param callback (fun(value: string))?
function SocialNetworkConnector.LoginFacebook(callback) end

---@param callback (fun(value: string))?
function SocialNetworkConnector.LoginGameCenter(callback) end

---@param callback (fun(value: string))?
function SocialNetworkConnector.LoginGooglePlus(callback) end

function SocialNetworkConnector.LogoutFacebook() end

function SocialNetworkConnector.LogoutGooglePlus() end

---@param contentUrl string?
---@param title string?
---@param description string?
---@param imageUrl string?
---@param callback (fun(value: string))?
function SocialNetworkConnector.ShareToFacebook(contentUrl, title, description, imageUrl, callback) end

---@param id string
---@param value integer
function SocialNetworkConnector.sendGoogleLeaderBoardScore(id, value) end

function SocialNetworkConnector.showGoogleAchievement() end

function SocialNetworkConnector.showGoogleLeaderBoard() end

---@param id string
function SocialNetworkConnector.unlockGoogleAchievement(id) end
