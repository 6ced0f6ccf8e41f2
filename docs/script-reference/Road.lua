---@meta
-- Generated from the bindings by tools/script-reference.

---@class Road : PathLine
---@overload fun(group: RectsGroup, width: number, uScale: number, vSize: number, terrian: Terrian, offsetY: number): Road
Road = {}
