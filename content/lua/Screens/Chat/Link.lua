-- The script behind a message of the chat. A click on one of its map positions opens the world map there.
local Navigator = require("Screens.Navigator")
local Place = require("World.Place")

local Link = {}

-- Both are texts as the link shows them.
function Link:OnPosGet(column, row)
    local x, z = Place.Read(column, row)
    if x and z then
        Navigator.Open("World")
        Navigator.Current:LookAt(x + 0.5, z + 0.5)
    end
end

return Link
