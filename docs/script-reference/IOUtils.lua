---@meta
-- Generated from the bindings by tools/script-reference.

---@class IOUtils
IOUtils = {}

---@param path string
---@return DirectoryInfo
function IOUtils.DirectoryCreate(path) end

---@param path string?
---@return boolean
function IOUtils.DirectoryExists(path) end

---@param path string
---@param texture Texture
---@return boolean
function IOUtils.WriteBytesToFile(path, texture) end
