---@meta
-- Generated from the bindings by tools/script-reference.

---@class Arrangement : Component
---@field SkipsHidden boolean
Arrangement = {}

---@return Transform[]
function Arrangement:GetChildList() end

function Arrangement:Reposition() end

function Arrangement:RequestReposition() end
