---@meta
-- Generated from the bindings by tools/script-reference.

---@class MySprite : Component
---@field Angle number
---@field BillboardCamera Transform? read-only
---@field Color Color
---@field Height number read-only
---@field PixelRateX number read-only
---@field PixelRateY number read-only
---@field QueueOffset integer
---@field Segments integer read-only
---@field ShaderName string?
---@field Width number read-only
MySprite = {}

---@param needUV2 boolean
function MySprite:ChangeToMesh(needUV2) end

---@param flip boolean
function MySprite:FlipX(flip) end

---@param flip boolean
function MySprite:FlipY(flip) end

---@return Bounds
function MySprite:GetBounds() end

---@param camera Transform?
function MySprite:SetBillboard(camera) end

---@param xGrids integer
---@param yGrids integer
function MySprite:SetGrids(xGrids, yGrids) end

---@param height number
function MySprite:SetHeightConstrain(height) end

---@param rate number
function MySprite:SetPixelRateX(rate) end

---@param rate number
function MySprite:SetPixelRateY(rate) end

---@param name string
function MySprite:SetRes(name) end

---@param image userdata?
function MySprite:SetRes(image) end

---@param width number
---@param height number
function MySprite:SetSize(width, height) end

---@param width number
function MySprite:SetWidthConstrain(width) end

---@param camera Transform
function MySprite:UpdateBillboard(camera) end
