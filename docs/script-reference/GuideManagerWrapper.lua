---@meta
-- Generated from the bindings by tools/script-reference.

---@class GuideManagerWrapper
---@field Instance GuideManagerWrapper static read-only
GuideManagerWrapper = {}

---@param id integer
---@param json string
---@param onStep (fun(value: integer))
---@param onResult (fun(value: integer))
---@param timeOutLimit number
function GuideManagerWrapper:ActiveGuide(id, json, onStep, onResult, timeOutLimit) end

function GuideManagerWrapper:LostConnection() end

---@param kind integer
---@param script string
function GuideManagerWrapper:RegisterLuaItem(kind, script) end

---@param json string
---@param onFinish (fun())?
---@param strictness integer
function GuideManagerWrapper:StartNoForceGuide(json, onFinish, strictness) end
