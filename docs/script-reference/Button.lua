---@meta
-- Generated from the bindings by tools/script-reference.

---@class Button : Component
---@field Clicked EventDelegate[]
---@field Current Button? static read-only
---@field DisabledTint Color
---@field HoverTint Color
---@field IsEnabled boolean
---@field PressedTint Color
---@field Target Widget?
Button = {}

function Button:OnClick() end

---@param callback (fun())?
function Button:SetOnClick(callback) end
