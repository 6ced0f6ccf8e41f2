---@meta
-- Generated from the bindings by tools/script-reference.

---@class PathLine
---@field Color Color
---@field Group RectsGroup read-only
---@field Speed number
---@field active boolean
PathLine = {}

---@param materialName string
---@param width number
---@param uScale number
---@param vSize number
---@return PathLine
function PathLine.Create(materialName, width, uScale, vSize) end

---@param group RectsGroup
---@param width number
---@param uScale number
---@param vSize number
---@return PathLine
function PathLine.Create(group, width, uScale, vSize) end

---@param materialName string
---@return Material?
function PathLine.GetMaterial(materialName) end

---@param from Vector3
---@param to Vector3
function PathLine:Initiate(from, to) end

---@param x number
---@param y number
---@param z number
function PathLine:InitiateAdd(x, y, z) end

---@param bytes string
---@param startU number
function PathLine:InitiateByBytes(bytes, startU) end

function PathLine:InitiatePrepare() end

function PathLine:InitiatePush() end
