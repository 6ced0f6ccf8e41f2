---@meta
-- Generated from the bindings by tools/script-reference.

---@class Transition : LuaBehaviour
---@field Amount number
---@field material Material?
Transition = {}

function Transition:DisableCameras() end

function Transition:EnableCameras() end
