---@meta
-- Generated from the bindings by tools/script-reference.

---@class Typewriter : Component
---@field CharactersPerSecond number
---@field Finished EventDelegate[]
---@field IsWriting boolean read-only
---@field SentencePause number
Typewriter = {}

function Typewriter:Finish() end

function Typewriter:Restart() end

---@param callback (fun())?
function Typewriter:SetOnFinished(callback) end
