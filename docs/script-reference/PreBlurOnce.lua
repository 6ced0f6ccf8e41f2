---@meta
-- Generated from the bindings by tools/script-reference.

---@class PreBlurOnce : Component
---@field blurSize number
---@field downsample integer
PreBlurOnce = {}
