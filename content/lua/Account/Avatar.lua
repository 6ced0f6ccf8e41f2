-- The player's picture: chosen on this machine, sent to the server, and shown as the server gives it back.
local Avatar = {}

local userId = math.tointeger(LastLoginUserId)
local folder = Application.PersistentDataFolder .. "/playericons/"
local outgoing, incoming = folder .. "chosen.jpg", folder .. userId .. ".jpg"

local onChange = function() end

local function download()
    ImageSyncTask.DownloadImage(userId, tostring(userId), incoming)
end

local function reload()
    local previous = Avatar.texture
    Avatar.texture = PlatformUtilies.LoadImageAsTexture(incoming)
    onChange(Avatar.texture)
    if previous then
        previous:Destroy()
    end
end

-- `listener(texture)` is told the picture, or nil, now and whenever another arrives.
function Avatar.Watch(listener)
    onChange = listener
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
