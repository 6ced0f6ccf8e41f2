---@meta
-- Generated from the bindings by tools/script-reference.

---@class LineRenderer : Renderer
---@field Alignment LineAlignment
---@field CornerVertices integer
---@field EndColor Color
---@field EndWidth number
---@field PointCount integer
---@field Points Vector3[]
---@field StartColor Color
---@field StartWidth number
---@field TextureMode LineTextureMode
---@field WidthMultiplier number
---@field WorldSpace boolean
LineRenderer = {}

---@param index integer
---@return Vector3
function LineRenderer:GetPoint(index) end

---@param index integer
---@param point Vector3
function LineRenderer:SetPoint(index, point) end

---@param values Vector3[]
function LineRenderer:SetPoints(values) end
