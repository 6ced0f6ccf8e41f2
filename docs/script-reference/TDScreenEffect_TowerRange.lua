---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDScreenEffect_TowerRange : Component
---@field speed number
TDScreenEffect_TowerRange = {}

function TDScreenEffect_TowerRange:Hide() end

---@param color Color
function TDScreenEffect_TowerRange:SetColor(color) end

---@param range number
---@param centerPosition Vector3
function TDScreenEffect_TowerRange:Show(range, centerPosition) end
