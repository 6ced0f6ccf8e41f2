---@meta
-- Generated from the bindings by tools/script-reference.

---@class ParticleSystem : Renderer
---@field Color Color
---@field Duration number
---@field IsPaused boolean
---@field IsPlaying boolean read-only
---@field Loops boolean
---@field Rate number
ParticleSystem = {}

function ParticleSystem:Clear() end

---@param count integer
function ParticleSystem:Emit(count) end

function ParticleSystem:Play() end

function ParticleSystem:Stop() end
