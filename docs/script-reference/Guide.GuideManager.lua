---@meta
-- Generated from the bindings by tools/script-reference.

Guide = Guide or {}

---@class Guide.GuideManager
---@field AutoGuide boolean
---@field Corners Vector3[]
---@field CurrentGuide userdata? read-only
---@field FindTargetTimeOutCallback (fun())? write-only
---@field HaveGuideData boolean read-only
---@field InGuide boolean read-only
---@field Instance Guide.GuideManager static read-only
---@field TimeOutLimit number
---@field behaviour userdata?
---@field uiCamera Camera?
Guide.GuideManager = {}

function Guide.GuideManager:ActiveGuide() end

---@param path string
function Guide.GuideManager:ActiveGuide(path) end

---@param json string
---@param strictness integer
function Guide.GuideManager:ActiveGuideJSON(json, strictness) end

function Guide.GuideManager:CleanUpEvent() end

function Guide.GuideManager:ClearFinishEvent() end

function Guide.GuideManager:ClearReceiveIds() end

---@return Guide.GuideItem?
function Guide.GuideManager:CurrentGuideItem() end

---@return integer
function Guide.GuideManager:CurrentStep() end

function Guide.GuideManager:DestroyGuideUI() end

---@param touchable SceneObject[]
function Guide.GuideManager:DisableOtherColliders(touchable) end

function Guide.GuideManager:EnableColliders() end

---@param kind integer
---@return userdata?
function Guide.GuideManager:GetGuideUI(kind) end

---@param kind integer
---@return integer
function Guide.GuideManager:GetNextTypeStep(kind) end

---@param clicked SceneObject?
---@param function_? string?
---@return boolean
function Guide.GuideManager:IsInGuideIgnoreClick(clicked, function_) end

---@param offset integer
function Guide.GuideManager:JumpStep(offset) end

---@param finisher? SceneObject?
function Guide.GuideManager:NextStep(finisher) end

function Guide.GuideManager:OnFindTargetTimeOut() end

---@param json string
---@return Guide.GuideItem[]?
function Guide.GuideManager:ParseGuideList(json) end

---@param finisher SceneObject?
function Guide.GuideManager:PostOnNextStep(finisher) end

---@param id integer
---@param json string
---@param strictness integer
function Guide.GuideManager:PrepareGuideJson(id, json, strictness) end

---@param kind integer
---@param stepClass Class
function Guide.GuideManager:RegisterItem(kind, stepClass) end

---@param kind integer
---@param script string
function Guide.GuideManager:RegisterLuaItem(kind, script) end

---@param kind integer
---@param builder userdata
function Guide.GuideManager:RegisterUI(kind, builder) end

function Guide.GuideManager:Reset() end

---@param highlight SceneObject
function Guide.GuideManager:ShowGuideUI(highlight) end

function Guide.GuideManager:StopGuide() end
