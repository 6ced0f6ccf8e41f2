---@meta
-- Generated from the bindings by tools/script-reference.

---@class Label : TextWidget
---@field BitmapFont BitmapFont?
---@field CustomMaterial Material?
---@field Markup boolean
Label = {}

---@param worldPoint Vector3
---@return integer
function Label:GetCharacterIndexAt(worldPoint) end

---@param worldPoint Vector3
---@return string?
function Label:GetUrlAt(worldPoint) end

---@param text string
---@return boolean
function Label.HasRightToLeft(text) end
