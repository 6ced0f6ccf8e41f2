---@meta
-- Generated from the bindings by tools/script-reference.

---@class PropertyBlock
---@field IsEmpty boolean read-only
---@overload fun(): PropertyBlock
PropertyBlock = {}

function PropertyBlock:Clear() end

---@param name string
---@return number
function PropertyBlock:GetFloat(name) end

---@param name string
---@return Vector4
function PropertyBlock:GetVector(name) end

---@param name string
---@param value Color
function PropertyBlock:SetColor(name, value) end

---@param name string
---@param value number
function PropertyBlock:SetFloat(name, value) end

---@param name string
---@param texture Texture?
function PropertyBlock:SetTexture(name, texture) end

---@param name string
---@param value Vector4
function PropertyBlock:SetVector(name, value) end
