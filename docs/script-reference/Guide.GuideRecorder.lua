---@meta
-- Generated from the bindings by tools/script-reference.

Guide = Guide or {}

---@class Guide.GuideRecorder : Component
---@field Atlas Atlas?
---@field GuideText string read-only
---@field Operations string[]
---@field ToolbarInt integer static
Guide.GuideRecorder = {}

function Guide.GuideRecorder:ClearTemp() end

---@param target SceneObject?
---@return string?
function Guide.GuideRecorder.GetTargetPath(target) end

---@param index integer
function Guide.GuideRecorder:RemoveGuideData(index) end
