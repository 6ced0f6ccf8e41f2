---@meta
-- Generated from the bindings by tools/script-reference.

---@class WanderingPath : Component
---@field AgentCount integer
---@field AgentGroupTrans Transform?
---@field AgentIdleDuraton number
---@field AgentMaxMovingDuration number
---@field AgentMinMovingDuration number
---@field AgentTemplates SceneObject[]
---@field Cam SceneObject?
---@field CityController SceneObject?
---@field RotateSpeed number
---@field WalkingSpeed number
---@field WayPoints SceneObject[]
WanderingPath = {}

function WanderingPath:InitWalkers() end

function WanderingPath:StopWalkers() end
