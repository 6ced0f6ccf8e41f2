-- A trade road: one ribbon along a map's `road`, with its corners rounded off.
local TradeRoad = {}

local WIDTH, REPEATS_PER_WIDTH = 0.95, 0.5
local ROUNDINGS = 3

-- Cuts every corner a quarter of the way along its two sides.
local function rounded(points)
    local result = { points[1] }
    for index = 2, #points do
        table.insert(result, Vector2.Lerp(points[index - 1], points[index], 0.25))
        table.insert(result, Vector2.Lerp(points[index - 1], points[index], 0.75))
    end
    table.insert(result, points[#points])
    return result
end

-- Returns the ribbon.
function TradeRoad.Lay(ground)
    local points = {}
    for index, corner in ipairs(ground.map.road) do
        points[index] = Vector2(corner[1], corner[2])
    end
    for _ = 1, ROUNDINGS do
        points = rounded(points)
    end

    local ribbon = PathLine.Create("trade_road.mat", WIDTH, REPEATS_PER_WIDTH, 1)
    ribbon:InitiatePrepare()
    for _, point in ipairs(points) do
        ribbon:InitiateAdd(point.X, TerrainUtils.CalY(point.X, point.Y), point.Y)
        ground:Claim(math.floor(point.X), math.floor(point.Y), false)
    end
    ribbon:InitiatePush()
    ribbon.Speed = 0
    return ribbon
end

return TradeRoad
