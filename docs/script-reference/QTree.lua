---@meta
-- Generated from the bindings by tools/script-reference.

---@class QTree
---@overload fun(left: integer, top: integer, width: integer, height: integer, dimentions: integer): QTree
QTree = {}

---@param id integer
---@param left integer
---@param top integer
---@param width integer
---@param height integer
function QTree:AddRect(id, left, top, width, height) end

---@param id integer
---@param fromX integer
---@param fromY integer
---@param toX integer
---@param toY integer
function QTree:AddSegment(id, fromX, fromY, toX, toY) end

function QTree:Clear() end

---@param left integer
---@param top integer
---@param width integer
---@param height integer
---@return integer[]
function QTree:GetInterects(left, top, width, height) end

---@param id integer
function QTree:Remove(id) end

---@param left integer
---@param top integer
---@param width integer
---@param height integer
---@return integer[]
function QTree:RemoveInArea(left, top, width, height) end
