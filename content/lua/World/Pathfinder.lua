-- Finds the cells that an army walks: the shortest way in eight directions, and of those one with few turns.
local Pathfinder = {}

local STEPS = { { 0, 1 }, { 1, 1 }, { 1, 0 }, { 1, -1 }, { 0, -1 }, { -1, -1 }, { -1, 0 }, { -1, 1 } }
local TURN_COST = 0.3
local MOST_VISITS = 3000

-- Only the climb along a ramp is gentler than this; its walls and all cliffs are steeper.
local STEEPEST_STEP = 0.4

local function canStep(ground, x, z, stepX, stepZ)
    local toX, toZ = x + stepX, z + stepZ
    if not ground:IsWalkable(toX, toZ) then
        return false
    end

    local climb = math.abs(TerrainUtils.CalY(toX + 0.5, toZ + 0.5) - TerrainUtils.CalY(x + 0.5, z + 0.5))
    if stepX ~= 0 and stepZ ~= 0 then
        return climb == 0 and canStep(ground, x, z, stepX, 0) and canStep(ground, x, z, 0, stepZ)
            and not (ground:IsRamp(toX, z) or ground:IsRamp(x, toZ))
    end

    -- On a ramp, the ground rises along the way and is level across it.
    local rampX, rampZ = table.unpack(ground:IsRamp(x, z) and { x + 0.5, z + 0.5 } or { toX + 0.5, toZ + 0.5 })
    local tilt = TerrainUtils.CalY(rampX + stepZ / 4, rampZ + stepX / 4) - TerrainUtils.CalY(rampX, rampZ)
    return climb < STEEPEST_STEP and tilt == 0
end

local function takeBest(open)
    local best = 1
    for index, node in ipairs(open) do
        if node.promise < open[best].promise then
            best = index
        end
    end
    return table.remove(open, best)
end

local function cellsTo(node)
    local cells = {}
    while node do
        table.insert(cells, 1, node.z)
        table.insert(cells, 1, node.x)
        node = node.from
    end
    return cells
end

local function stepFrom(node, step, goalX, goalZ)
    local x, z = node.x + step[1], node.z + step[2]
    local cost = node.cost + math.sqrt(step[1] ^ 2 + step[2] ^ 2) + (step == node.step and 0 or TURN_COST)
    local promise = cost + math.sqrt((goalX - x) ^ 2 + (goalZ - z) ^ 2)
    return { x = x, z = z, from = node, step = step, cost = cost, promise = promise }
end

-- Returns { x0, z0, x1, z1, ... }, or nil if there is no way nearby.
function Pathfinder.Find(ground, startX, startZ, goalX, goalZ)
    local open, visited = { { x = startX, z = startZ, cost = 0, promise = 0 } }, {}
    local visits = ground:IsWalkable(goalX, goalZ) and MOST_VISITS or 0
    while #open > 0 and visits > 0 do
        local node = takeBest(open)
        if node.x == goalX and node.z == goalZ then
            return cellsTo(node)
        end

        local index = TerrainUtils.GridXZToIndex(node.x, node.z)
        if not visited[index] then
            visited[index], visits = true, visits - 1
            for _, step in ipairs(STEPS) do
                local isNew = not visited[TerrainUtils.GridXZToIndex(node.x + step[1], node.z + step[2])]
                if isNew and canStep(ground, node.x, node.z, step[1], step[2]) then
                    table.insert(open, stepFrom(node, step, goalX, goalZ))
                end
            end
        end
    end
    return nil
end

return Pathfinder
