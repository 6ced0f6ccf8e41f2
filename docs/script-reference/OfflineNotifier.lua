---@meta
-- Generated from the bindings by tools/script-reference.

---@class OfflineNotifier : Component
---@field DeviceToken string? static
OfflineNotifier = {}
