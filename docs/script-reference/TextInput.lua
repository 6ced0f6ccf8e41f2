---@meta
-- Generated from the bindings by tools/script-reference.

---@class TextInput : Component
---@field Changed EventDelegate[]
---@field CharacterLimit integer
---@field Filter InputFilter
---@field IsFocused boolean read-only
---@field Label Label?
---@field Multiline boolean
---@field Placeholder Label?
---@field Submitted EventDelegate[]
---@field Value string
TextInput = {}

function TextInput:Focus() end

---@param text string
function TextInput:Insert(text) end

---@param callback (fun())?
function TextInput:SetOnChange(callback) end

---@param callback (fun())?
function TextInput:SetOnSubmit(callback) end
