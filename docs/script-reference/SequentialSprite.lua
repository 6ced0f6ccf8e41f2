---@meta
-- Generated from the bindings by tools/script-reference.

---@class SequentialSprite : MySprite
---@field FrameDuration number
---@field IsAnimating boolean read-only
---@field IsStoped boolean read-only
---@field Loop boolean
---@field PingPong boolean
---@field Revert boolean
---@field TotalCount integer
---@field finishHandler (fun())? write-only
SequentialSprite = {}

---@param names string[]
function SequentialSprite:Initiate(names) end

---@param frames (userdata?)[]
function SequentialSprite:Initiate(frames) end

function SequentialSprite:Pause() end

function SequentialSprite:Play() end

function SequentialSprite:RandomPlay() end

function SequentialSprite:Resume() end

---@param index integer
function SequentialSprite:SetFrame(index) end

function SequentialSprite:Stop() end
