---@meta
-- Generated from the bindings by tools/script-reference.

Guide = Guide or {}

---@class Guide.GuideItem
---@field NextKeyItem Guide.GuideItem?
---@field StopSearch boolean
---@field TargetObject SceneObject?
---@field TargetPath string
---@field TimeOutCall (fun())? write-only
---@field TipString string
---@field Type integer
---@field force boolean
---@overload fun(): Guide.GuideItem
Guide.GuideItem = {}

---@return string
function Guide.GuideItem:Description() end

---@return Steps
function Guide.GuideItem:DoGuide() end

---@param onFound (fun())?
---@return Steps
function Guide.GuideItem:FindTarget(onFound) end

---@return boolean
function Guide.GuideItem:IsKeyNode() end

---@param element userdata
function Guide.GuideItem:Parse(element) end

function Guide.GuideItem:StopGuide() end
