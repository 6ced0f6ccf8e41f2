-- The player's picture: chosen on this machine, sent to the server, and shown as the server gives it back.
local Avatar = {}

local userId = math.tointeger(LastLoginUserId)
local folder = Application.PersistentDataFolder .. "/playericons/"
local outgoing, incoming = folder .. "chosen.jpg", folder .. userId .. ".jpg"

-- Each widget that shows the picture, and what it does with another.
local watchers = {}
local hasLooked = false

local function download()
    ImageSyncTask.DownloadImage(userId, tostring(userId), incoming)
end

local function reload()
    local previous = Avatar.texture
    Avatar.texture = PlatformUtilies.LoadImageAsTexture(incoming)
    for widget, listener in pairs(watchers) do
        if widget.IsAlive then
            listener(Avatar.texture)
        else
            watchers[widget] = nil
        end
    end
    if previous then
        previous:Destroy()
    end
end

-- `listener(texture)` is told the picture, or nil, now and whenever another arrives, for as long as `widget` lives.
-- The first asks the disk, and the server if the disk has none.
function Avatar.Watch(widget, listener)
    watchers[widget] = listener
    if hasLooked then
        listener(Avatar.texture)
        return
    end

    hasLooked = true
    reload()
    if not Avatar.texture then
        download()
    end
end

-- Returns false if the file is not a picture.
function Avatar.Upload(path)
    local picture = PlatformUtilies.LoadImageAsTexture(path)
    if not picture then
        return false
    end
    if IOUtils.WriteBytesToFile(outgoing, picture) then
        ImageSyncTask.UploadImage(userId, outgoing)
    end
    picture:Destroy()
    return true
end

-- The host calls these two by name, also for a transfer that was asked for before a restart.
ImageUpdated = download
ImageDownloaded = reload

return Avatar
