---@meta
-- Generated from the bindings by tools/script-reference.

---@class AtlasSprite
---@field Bottom integer
---@field Height integer
---@field Left integer
---@field Name string
---@field Right integer
---@field Top integer
---@field Width integer
AtlasSprite = {}
