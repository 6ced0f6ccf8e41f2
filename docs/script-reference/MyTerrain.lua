---@meta
-- Generated from the bindings by tools/script-reference.

---@class MyTerrain : LuaBehaviour
---@field LeftGrid integer read-only
---@field MaxBottom number read-only
---@field MaxRight number read-only
---@field MinLeft number read-only
---@field MinTop number read-only
---@field TopGrid integer read-only
---@field gridMesh userdata
---@field groundMesh userdata
---@field mapCamera Camera?
MyTerrain = {}

function MyTerrain:ActiveGrids() end

---@param x number
---@param z number
---@return number
function MyTerrain:CalY(x, z) end

function MyTerrain:DeactiveGrids() end

---@param kingdomSize integer
---@param blackAreaSize integer
---@param margin integer
---@param screenGridCount integer
---@param offsetScale number
function MyTerrain:Initiate(kingdomSize, blackAreaSize, margin, screenGridCount, offsetScale) end

---@param x integer
---@param z integer
---@return boolean
function MyTerrain:IsGridXZCanBuild(x, z) end

---@param left integer
---@param top integer
---@param width integer
---@param height integer
---@return boolean
function MyTerrain:IsRectVisible(left, top, width, height) end

---@param x number
---@param y number
---@return boolean
function MyTerrain:MoveTo(x, y) end

function MyTerrain:OnGridXZUpdate() end

---@param scale number
---@param worldX number
---@param worldZ number
function MyTerrain:SetScale(scale, worldX, worldZ) end

function MyTerrain:SwitchActiveGrids() end
