---@meta
-- Generated from the bindings by tools/script-reference.

---@class ResManager : Component
---@field Instance ResManager? static read-only
---@field OptShaderCache boolean static
---@field PreferredFont DynamicFont?
ResManager = {}

---@param kept SceneObject
function ResManager:AddDontDestroyGo(kept) end

function ResManager:ClearAllCachedAsset() end

---@return string
function ResManager:DelConfig() end

---@return string
function ResManager:DelUser() end

function ResManager:DestroyDontDestroyGo() end

---@param name string
---@param type Class
---@return EngineObject?
function ResManager:GetAsset(name, type) end

---@return string?
function ResManager:GetFormation() end

---@return string
function ResManager:GetSSOUrl() end

---@param name string
---@return Shader?
function ResManager.GetShader(name) end

---@param name string
---@param fallback string?
---@return Shader?
function ResManager.GetShader(name, fallback) end

---@param name string
---@return Texture?
function ResManager:GetTexture(name) end

---@return string
function ResManager:GetTimeStr() end

---@param name string
---@return boolean
function ResManager:HasAssetInBundle(name) end

---@param bundle string?
---@return boolean
function ResManager:HasBundle(bundle) end

---@param name string?
---@return boolean
function ResManager:HasImage(name) end

---@return boolean
function ResManager:IsClickEffectDisabled() end

function ResManager.LoadManifest() end

---@param sceneName string
---@param callback? (fun())?
function ResManager:LoadScene(sceneName, callback) end

---@param disabled boolean
function ResManager:SetClickEffectDisable(disabled) end

---@param manifest userdata?
function ResManager.SetInpackManifest(manifest) end

---@param url string
function ResManager:SetSSOUrl(url) end
