---@meta
-- Generated from the bindings by tools/script-reference.

---@class SoundManager : Component
---@field BkVolumn number
---@field Instance SoundManager? static read-only
---@field MusicEnable boolean
---@field SoundEnable boolean
SoundManager = {}

function SoundManager:Clear() end

function SoundManager:ClearLoopsAndStopped() end

---@param name string
---@return AudioSource?
function SoundManager:GetSound(name) end

---@param name string
---@param loop? boolean
---@param volume? number
---@param onceAtATime? boolean
function SoundManager:Play(name, loop, volume, onceAtATime) end

---@param name string
---@param gap? number
function SoundManager:PlayBkMusic(name, gap) end

---@param name string
---@param name2 string
---@param gap? number
---@param random? boolean
function SoundManager:PlayBkMusic2(name, name2, gap, random) end

---@param name string?
function SoundManager:Stop(name) end

function SoundManager:StopBkMusic() end

---@param name string
function SoundManager:Warm(name) end
