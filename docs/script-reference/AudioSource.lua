---@meta
-- Generated from the bindings by tools/script-reference.

---@class AudioSource : Component
---@field Clip AudioClip?
---@field IsPlaying boolean read-only
---@field Loop boolean
---@field Position number read-only
---@field Volume number
AudioSource = {}

function AudioSource:Play() end

function AudioSource:Stop() end
