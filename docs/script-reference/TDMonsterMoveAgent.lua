---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDMonsterMoveAgent : Component
---@field LeftDistance number read-only
---@field MoveSpeed number write-only
---@field MovedDistance number read-only
---@field Moving boolean write-only
---@field Priority integer write-only
---@field Radius number write-only
---@field RotateSpeed number write-only
---@field X number read-only
---@field Y number read-only
---@field Z number read-only
TDMonsterMoveAgent = {}

---@param target Transform
---@param range number
---@return boolean
function TDMonsterMoveAgent:IsInTransRange(target, range) end

function TDMonsterMoveAgent:StartMove() end
