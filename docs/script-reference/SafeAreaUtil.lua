---@meta
-- Generated from the bindings by tools/script-reference.

---@class SafeAreaUtil
SafeAreaUtil = {}

---@return Rect
function SafeAreaUtil.GetSafeArea() end
