---@meta
-- Generated from the bindings by tools/script-reference.

---@class PlatformUtilies
PlatformUtilies = {}

---@return boolean
function PlatformUtilies.CanBroadcast() end

---@return string?
function PlatformUtilies.GetBuildVersion() end

---@return string?
function PlatformUtilies.GetBundleIdentifier() end

---@return integer
function PlatformUtilies.GetBundleVersion() end

---@return string
function PlatformUtilies.GetGameInfo() end

---@return string
function PlatformUtilies.GetPermission() end

---@return boolean
function PlatformUtilies.IsBroadcasting() end

---@return boolean
function PlatformUtilies.IsPushNotificationGranted() end

---@param objectName string
---@param methodName string
function PlatformUtilies.LaunchImageChooser(objectName, methodName) end

---@param path string?
---@return Texture?
function PlatformUtilies.LoadImageAsTexture(path) end

function PlatformUtilies.OpenPushNotificationSetting() end

---@param callback (fun(value: string))?
function PlatformUtilies.ShowBroadcastView(callback) end

function PlatformUtilies.StopBroadcast() end

---@param text string?
function PlatformUtilies.setClipboardContent(text) end

---@param title string?
---@param content string?
function PlatformUtilies.shareContent(title, content) end

---@param title string?
---@param description string?
---@param link string?
---@param toTimeline boolean
function PlatformUtilies.shareToWechat(title, description, link, toTimeline) end
