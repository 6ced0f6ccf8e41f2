---@meta
-- Generated from the bindings by tools/script-reference.

---@class Shader : EngineObject
Shader = {}

---@param name string
---@return Shader?
function Shader.Find(name) end

---@param name string
---@param value Color
function Shader.SetGlobalColor(name, value) end

---@param name string
---@param value number
function Shader.SetGlobalFloat(name, value) end

---@param name string
---@param texture Texture?
function Shader.SetGlobalTexture(name, texture) end

---@param name string
---@param value Vector4
function Shader.SetGlobalVector(name, value) end
