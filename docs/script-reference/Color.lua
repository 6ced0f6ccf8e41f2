---@meta
-- Generated from the bindings by tools/script-reference.

---@class Color
---@field A number
---@field B number
---@field Black Color static read-only
---@field Blue Color static read-only
---@field Clear Color static read-only
---@field G number
---@field Gray Color static read-only
---@field Green Color static read-only
---@field Magenta Color static read-only
---@field R number
---@field Red Color static read-only
---@field White Color static read-only
---@field Yellow Color static read-only
---@operator add(Color): Color
---@operator mul(Color): Color
---@operator mul(number): Color
---@operator sub(Color): Color
---@overload fun(): Color
---@overload fun(R: number, G: number, B: number, A?: number): Color
Color = {}

---@return number
---@return number
---@return number
---@return number
function Color:Deconstruct() end

---@param channels Vector4
---@return Color
function Color.From(channels) end

---@param from Color
---@param to Color
---@param amount number
---@return Color
function Color.Lerp(from, to, amount) end

---@param text string
---@return Color
function Color.Parse(text) end

---@return Vector4
function Color:ToVector() end

---@param alpha number
---@return Color
function Color:WithAlpha(alpha) end
