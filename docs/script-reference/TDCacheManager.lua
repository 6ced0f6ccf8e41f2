---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDCacheManager : Component
---@field Instance TDCacheManager? static read-only
---@field meshFlashMat Material?
TDCacheManager = {}

function TDCacheManager.MapChanged() end
