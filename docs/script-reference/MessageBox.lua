---@meta
-- Generated from the bindings by tools/script-reference.

---@class MessageBox : Component
---@field outSideClosed boolean
MessageBox = {}

function MessageBox:Close() end
