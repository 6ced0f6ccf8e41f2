---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDMonsterSpawner
---@field Instance TDMonsterSpawner static read-only
---@field StartPosesForLua number[] read-only
TDMonsterSpawner = {}

---@param agentObject SceneObject
---@param name string
---@param scale number
---@return Animator
function TDMonsterSpawner:AddAnimator(agentObject, name, scale) end

---@param agentObject SceneObject
function TDMonsterSpawner:AddMeshFramePlayer(agentObject) end

---@param agentObject SceneObject
---@param name string
---@param scale number
---@return MeshFramePlayer
function TDMonsterSpawner:AddPlayer(agentObject, name, scale) end

---@param agent TDMonsterMoveAgent
function TDMonsterSpawner:RecycleAgent(agent) end

---@param moveSpeed number
---@param rotateSpeed number
---@param radius number
---@param monsterType integer
---@param startIndex integer
---@return TDMonsterMoveAgent
function TDMonsterSpawner:Spawn(moveSpeed, rotateSpeed, radius, monsterType, startIndex) end

function TDMonsterSpawner:TestPrint() end
