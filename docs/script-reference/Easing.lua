---@meta
-- Generated from the bindings by tools/script-reference.

---@class Easing : integer
---@field Bounce Easing static read-only
---@field EaseIn Easing static read-only
---@field EaseInOut Easing static read-only
---@field EaseOut Easing static read-only
---@field Linear Easing static read-only
---@field Overshoot Easing static read-only
Easing = {}
