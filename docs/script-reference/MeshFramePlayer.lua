---@meta
-- Generated from the bindings by tools/script-reference.

---@class MeshFramePlayer : Component
MeshFramePlayer = {}

---@return number
function MeshFramePlayer:GetSpeed() end

function MeshFramePlayer:Pause() end

---@param name string
---@param randomStart? boolean
function MeshFramePlayer:Play(name, randomStart) end

---@param name string
---@param progress number
---@param callback (fun())
function MeshFramePlayer:RegisterCallback(name, progress, callback) end

function MeshFramePlayer:Resume() end

---@param loop boolean
function MeshFramePlayer:SetLoop(loop) end

---@param speed number
function MeshFramePlayer:SetSpeed(speed) end

function MeshFramePlayer:Stop() end

---@param name string
---@param callback (fun())
function MeshFramePlayer:UnRegisterCallback(name, callback) end
