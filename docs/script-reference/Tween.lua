---@meta
-- Generated from the bindings by tools/script-reference.

---@class Tween : Component
---@field Delay number
---@field Duration number
---@field Easing Easing
---@field Finished EventDelegate[]
---@field IsForward boolean read-only
---@field Progress number read-only
---@field Repeat TweenRepeat
---@field UsesGameTime boolean
Tween = {}

---@param forward boolean
function Tween:Play(forward) end

function Tween:PlayBackward() end

function Tween:PlayForward() end

function Tween:Restart() end

---@param progress number
function Tween:Seek(progress) end

---@param table table
---@param name string
---@param parameters? any
function Tween:SetOnFinished(table, name, parameters) end

---@param callback (fun())?
function Tween:SetOnFinished(callback) end
