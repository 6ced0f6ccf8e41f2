---@meta
-- Generated from the bindings by tools/script-reference.

---@class Material : EngineObject
---@field Color Color
---@field MainTexture Texture?
---@field QueueOfShader integer static read-only
---@field RenderQueue integer
---@field Shader Shader?
---@overload fun(shader: Shader?): Material
---@overload fun(original: Material): Material
Material = {}

---@param other Material
function Material:CopyValuesFrom(other) end

---@param name string
---@return Color
function Material:GetColor(name) end

---@param name string
---@return number
function Material:GetFloat(name) end

---@param name string
---@return Texture?
function Material:GetTexture(name) end

---@param name string
---@return Vector4
function Material:GetVector(name) end

---@param name string
---@return boolean
function Material:HasProperty(name) end

---@param name string
---@param value Color
function Material:SetColor(name, value) end

---@param name string
---@param value number
function Material:SetFloat(name, value) end

---@param name string
---@param texture Texture?
function Material:SetTexture(name, texture) end

---@param name string
---@param offset Vector2
function Material:SetTextureOffset(name, offset) end

---@param name string
---@param scale Vector2
function Material:SetTextureScale(name, scale) end

---@param name string
---@param value Vector4
function Material:SetVector(name, value) end
