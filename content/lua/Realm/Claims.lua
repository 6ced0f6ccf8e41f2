-- The script of the realm's terrain, which asks it about each cell of the grid. The screen sets `isTaken(x, z)`,
-- which is false only where a claim may be granted, so that the grid outlines those cells alone.
local Claims = {}

function Claims:IsIntersect(x, z)
    return self.isTaken ~= nil and self.isTaken(x, z)
end

return Claims
