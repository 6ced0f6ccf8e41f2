-- The script of the tile window. It tells the grid which cells are taken; `taken` is given by World/Ground.
local Claims = { taken = {} }

function Claims:IsIntersect(x, z)
    return self.taken[TerrainUtils.GridXZToIndex(x, z)] == true
end

return Claims
