---@meta
-- Generated from the bindings by tools/script-reference.

---@class TerrainUtils
---@field AutoDataArray integer[] static read-only
---@field AutoMaxData integer static read-only
---@field ColorNoiseScale number static read-only
---@field ControlScale integer static read-only
---@field DefaultUVs Vector2[] static read-only
---@field Fading number static read-only
---@field HighLowOffset number static read-only
---@field HightSlopeHeight number static read-only
---@field LowSlopeHeight number static read-only
---@field MapColSize integer static
---@field MapRowSize integer static
---@field NoiseScale2 number static read-only
---@field PerlinOffsetX number static
---@field PerlinOffsetZ number static
---@field RecycleCapacityFactor number static
---@field RecycleFrequency integer static
---@field ScreenGridCount integer static
---@field UvScale number static read-only
TerrainUtils = {}

---@param transform Transform
---@param parent Transform?
function TerrainUtils.AddToParent(transform, parent) end

---@param x number
---@param z number
---@return number
function TerrainUtils.CalY(x, z) end

---@param scale number
---@return Mesh
function TerrainUtils.CreateSquareMesh(scale) end

---@param x number
---@param z number
---@return number
function TerrainUtils.GetGroundAlpha(x, z) end

---@param x number
---@param z number
---@return Color
function TerrainUtils.GetGroundColor(x, z) end

---@param x number
---@param z number
---@return integer
function TerrainUtils.GetGroundIndex(x, z) end

---@param x number
---@param z number
---@return number
function TerrainUtils.GetGroundPerlinData(x, z) end

---@param isHighSlope boolean
---@param isUp boolean
---@param rate number
---@return number
function TerrainUtils.GetSlopeHeight(isHighSlope, isUp, rate) end

---@param dir integer
---@return integer
function TerrainUtils.GetSlopeHighAutoData(dir) end

---@param dir integer
---@return integer[]
function TerrainUtils.GetSlopeIndexByDir(dir) end

---@param dir integer
---@return integer
function TerrainUtils.GetSlopeRotation(dir) end

---@param x number
---@param z number
---@param uOffset integer
---@param vOffset integer
---@return integer
---@return integer
function TerrainUtils.GetUVOffset(x, z, uOffset, vOffset) end

---@param gridX number
---@param gridZ number
---@param y number
---@return Vector3
function TerrainUtils.GridToWorldPosition(gridX, gridZ, y) end

---@param gridX integer
---@param gridZ integer
---@return integer
function TerrainUtils.GridXZToIndex(gridX, gridZ) end

---@param gridX number
---@param gridZ number
---@param offset integer
---@return boolean
function TerrainUtils.IsGridInAllRange(gridX, gridZ, offset) end

---@param max integer
---@return integer
function TerrainUtils.Random(max) end

---@param min integer
---@param max integer
---@return integer
function TerrainUtils.Random(min, max) end

---@param max number
---@return number
function TerrainUtils.Random(max) end

---@param min number
---@param max number
---@return number
function TerrainUtils.Random(min, max) end

---@param rate number
---@return boolean
function TerrainUtils.RandomBool(rate) end

---@return boolean
function TerrainUtils.RandomBool() end

---@param grid Grid
function TerrainUtils.RemoveGridChildren(grid) end

---@param alpha number
---@param valid0 boolean
---@param valid1 boolean
---@return boolean
---@return boolean
function TerrainUtils.ValidGroundIndex(alpha, valid0, valid1) end

---@param x number
---@param z number
---@param valid0 boolean
---@param valid1 boolean
---@return boolean
---@return boolean
function TerrainUtils.ValidGroundIndex(x, z, valid0, valid1) end
