---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDPathLine : Component
---@field color Color
---@field index integer
---@field lineRender LineRenderer
---@field startPoint1 Vector3
---@field startPoint2 Vector3
TDPathLine = {}

function TDPathLine:RefreshPoints() end

---@param rate number
function TDPathLine:SetColorRate(rate) end

---@param points userdata[]
function TDPathLine:SetPathPoints(points) end
