---@meta
-- Generated from the bindings by tools/script-reference.

---@class WanderingController : Component
---@field LaunchOnStart boolean
---@field Mid SceneObject?
---@field RangeRadius number
---@field RotateSpeed number
---@field Speed number
---@field Target SceneObject?
---@field showState integer
WanderingController = {}

function WanderingController:Launch() end
