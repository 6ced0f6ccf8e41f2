---@meta
-- Generated from the bindings by tools/script-reference.

---@class ImageSyncTask
ImageSyncTask = {}

---@param uid integer
---@param serverIcon string?
---@param localPath string?
function ImageSyncTask.DownloadImage(uid, serverIcon, localPath) end

---@param uid integer
---@param localPath string?
function ImageSyncTask.UploadImage(uid, localPath) end
