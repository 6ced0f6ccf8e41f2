---@meta
-- Generated from the bindings by tools/script-reference.

---@class Animator : AnimationPlayer
Animator = {}

---@param state string
---@param fadeShare number
---@param layer? integer
---@param progress? number
function Animator:CrossFade(state, fadeShare, layer, progress) end

---@param state string
---@param layer? integer
---@return boolean
function Animator:HasState(state, layer) end

---@param state string
---@param layer? integer
---@param progress? number
function Animator:Play(state, layer, progress) end

---@param trigger string
function Animator:ResetTrigger(trigger) end

---@param trigger string
function Animator:SetTrigger(trigger) end
