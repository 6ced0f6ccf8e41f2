-- A cell of the world map as the player reads it everywhere: on the map's plate, in the march's question and in the
-- chat's links.
local Language = require("Util.Language")

local Place = {}

-- No map is wider than this has digits.
local MOST_DIGITS = 6

-- "X:613,Y:600", in the digits of the player's language.
function Place.Text(x, z)
    return Language.Digits(("X:%d,Y:%d"):format(math.floor(x), math.floor(z)))
end

-- The cell that a column and a row, written in the digits of any language, name; nil for what is not one.
function Place.Read(column, row)
    local x, z = Language.WesternDigits(column), Language.WesternDigits(row)
    local isCell = #x <= MOST_DIGITS and #z <= MOST_DIGITS
    return isCell and tonumber(x) or nil, isCell and tonumber(z) or nil
end

return Place
