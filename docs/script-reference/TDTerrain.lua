---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDTerrain : LuaBehaviour
---@field LeftGrid integer read-only
---@field MaxBottom number read-only
---@field MaxRight number read-only
---@field MinLeft number read-only
---@field MinTop number read-only
---@field TopGrid integer read-only
---@field gridMesh userdata
---@field groundMesh userdata
---@field myCamera Camera?
TDTerrain = {}

function TDTerrain:ActiveGrids() end

function TDTerrain:DeactiveGrids() end

---@param width integer
---@param height integer
function TDTerrain:Initiate(width, height) end

---@param left integer
---@param top integer
---@param width integer
---@param height integer
---@return boolean
function TDTerrain:IsRectVisible(left, top, width, height) end

---@param x number
---@param z number
---@return boolean
function TDTerrain:MoveTo(x, z) end

function TDTerrain:SwitchActiveGrids() end
