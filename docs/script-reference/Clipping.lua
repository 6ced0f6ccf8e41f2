---@meta
-- Generated from the bindings by tools/script-reference.

---@class Clipping : integer
---@field None Clipping static read-only
---@field Soft Clipping static read-only
---@field Texture Clipping static read-only
Clipping = {}
