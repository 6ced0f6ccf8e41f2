---@meta
-- Generated from the bindings by tools/script-reference.

---@class TweenRepeat : integer
---@field BackAndForth TweenRepeat static read-only
---@field Loop TweenRepeat static read-only
---@field Once TweenRepeat static read-only
TweenRepeat = {}
