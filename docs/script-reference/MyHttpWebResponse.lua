---@meta
-- Generated from the bindings by tools/script-reference.

---@class MyHttpWebResponse : Wait
---@field KeepWaiting boolean read-only
---@field Request WebRequestSetup? read-only
---@field Result string? read-only
---@field Success boolean read-only
---@overload fun(url: string): MyHttpWebResponse
MyHttpWebResponse = {}

function MyHttpWebResponse:Start() end
