---@meta
-- Generated from the bindings by tools/script-reference.

---@class DirectoryInfo
---@field Exists boolean read-only
---@field FullName string read-only
---@field Name string read-only
DirectoryInfo = {}
