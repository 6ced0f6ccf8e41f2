---@meta
-- Generated from the bindings by tools/script-reference.

---@class TDTerrainUtils
---@field AutoDataArray integer[] static read-only
---@field AutoMaxData integer static read-only
---@field ColorNoiseScale number static read-only
---@field ControlScale integer static read-only
---@field DefaultUVs Vector2[] static read-only
---@field Fading number static read-only
---@field HighLowOffset number static read-only
---@field HightSlopeHeight number static read-only
---@field LowSlopeHeight number static read-only
---@field MapHeight integer static
---@field MapWidth integer static
---@field NoiseScale2 number static read-only
---@field UvScale number static read-only
TDTerrainUtils = {}

---@param transform Transform
---@param parent Transform?
---@param useDefaultScale boolean
function TDTerrainUtils.AddToParent(transform, parent, useDefaultScale) end

---@return Mesh
function TDTerrainUtils.CreateSquareMesh() end

---@param dir integer
---@return integer
function TDTerrainUtils.GetSlopeHighAutoData(dir) end

---@param dir integer
---@return integer[]
function TDTerrainUtils.GetSlopeIndexByDir(dir) end

---@param dir integer
---@return integer
function TDTerrainUtils.GetSlopeRotation(dir) end

---@param gridX number
---@param gridZ number
---@param y number
---@return Vector3
function TDTerrainUtils.GridToWorldPosition(gridX, gridZ, y) end

---@param gridX number
---@param gridZ number
---@param offset integer
---@return boolean
function TDTerrainUtils.IsGridInAllRange(gridX, gridZ, offset) end

---@param max integer
---@return integer
function TDTerrainUtils.Random(max) end

---@param min integer
---@param max integer
---@return integer
function TDTerrainUtils.Random(min, max) end

---@param max number
---@return number
function TDTerrainUtils.Random(max) end

---@param min number
---@param max number
---@return number
function TDTerrainUtils.Random(min, max) end

---@param rate? number
---@return boolean
function TDTerrainUtils.RandomBool(rate) end

---@param grid Grid
function TDTerrainUtils.RemoveGridChildren(grid) end

---@param transform Transform
function TDTerrainUtils.SetRoadMaterial(transform) end

---@param x number
---@param z number
---@return integer
function TDTerrainUtils.XZToIndex(x, z) end
