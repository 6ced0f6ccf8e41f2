---@meta
-- Generated from the bindings by tools/script-reference.

---@class CommonAnimator : Component
---@field IsEngineAnimator boolean read-only
---@field OnAnimationFinished (fun(obj: string))? write-only
CommonAnimator = {}

---@param name string
function CommonAnimator:CrossFade(name) end

---@param target SceneObject
---@return CommonAnimator
function CommonAnimator.Get(target) end

---@return string[]
function CommonAnimator:GetAnimations() end

---@return string
function CommonAnimator:GetCurrentAnimation() end

---@param name string
---@return number
function CommonAnimator:GetDuration(name) end

---@param name string
---@return boolean
function CommonAnimator:HasAnimation(name) end

---@param name string
---@param randomStart? boolean
function CommonAnimator:Play(name, randomStart) end

function CommonAnimator:RestartAnim() end

---@param fps integer
function CommonAnimator:SetFPS(fps) end

---@param speed number
function CommonAnimator:SetSpeed(speed) end

function CommonAnimator:StartHurt() end
