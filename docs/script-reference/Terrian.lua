---@meta
-- Generated from the bindings by tools/script-reference.

---@class Terrian : LuaBehaviour
---@field LeftGrid integer read-only
---@field Scale number
---@field TopGrid integer read-only
Terrian = {}

function Terrian:ActiveGrids() end

---@param bytes string
function Terrian:BuildAlliance(bytes) end

---@param x number
---@param z number
---@return number
function Terrian:CalY(x, z) end

---@param resName string
---@param width number
---@param disturbPitch number
---@param disturbFrequnce integer
---@param insideThick number
---@return TerrainBoundary
function Terrian:CreateBoundary(resName, width, disturbPitch, disturbFrequnce, insideThick) end

function Terrian:DeactiveGrids() end

---@param gridX number
---@param gridZ number
---@return integer
function Terrian:GetColorIndex(gridX, gridZ) end

---@param subs integer
---@param configWidth integer
---@param configHeight integer
---@param kingdomSize integer
---@param blckAreaSize integer
---@param unitSize number
---@param margin integer
---@param gridWidth integer
---@param gridHeight integer
---@param maxScale integer
---@param unusableRate number
---@param offsetScale number
function Terrian:Initiate(subs, configWidth, configHeight, kingdomSize, blckAreaSize, unitSize, margin, gridWidth, gridHeight, maxScale, unusableRate, offsetScale) end

---@param gridX integer
---@param gridZ integer
---@return boolean
function Terrian:IsGridValid(gridX, gridZ) end

---@param left integer
---@param top integer
---@param width integer
---@param height integer
---@return boolean
function Terrian:IsRectVisible(left, top, width, height) end

---@param x number
---@param z number
---@return boolean
function Terrian:IsValid(x, z) end

---@param x number
---@param z number
---@return boolean
function Terrian:MoveTo(x, z) end

---@param scale number
---@param worldX number
---@param worldZ number
function Terrian:SetScale(scale, worldX, worldZ) end
