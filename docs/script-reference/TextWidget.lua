---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextWidget : Widget
---@field Alignment TextAlignment
---@field Bold boolean
---@field DynamicFont DynamicFont?
---@field Effect TextEffect
---@field EffectColor Color
---@field EffectDistance Vector2
---@field FontSize integer
---@field Italic boolean
---@field Material Material? read-only
---@field MaxLines integer
---@field Overflow TextOverflow
---@field PrintedSize Vector2 read-only
---@field Spacing Vector2
---@field Text string
TextWidget = {}
