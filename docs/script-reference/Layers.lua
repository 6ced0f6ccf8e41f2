---@meta
-- Generated from the bindings by tools/script-reference.

---@class Layers
---@field Count integer static read-only
---@field Default integer static read-only
---@field EverythingMask integer static read-only
---@field Intangible integer static read-only
---@field UI integer static read-only
---@field Water integer static read-only
Layers = {}

---@param layer integer
---@param mask integer
---@return boolean
function Layers.IsInMask(layer, mask) end

---@param ... string
---@return integer
function Layers.Mask(...) end

---@param layer integer
---@return string
function Layers.NameOf(layer) end

---@param name string
---@return integer
function Layers.Named(name) end
