-- The ways a projectile can take, by a skill's "pathType".
local Paths = {}

local DEFAULT_SPEED = 6
local SPIRAL_RADIUS, SPIRAL_TURNS = 0.45, 2
local SKY = Vector3(-2.5, 5, 0)

-- Each gives how far the projectile is off the straight line, at a share of its way.
local DETOURS = {}

function DETOURS.arc(share, seconds, gravity)
    return Vector3.UnitY * (gravity / 2 * seconds ^ 2 * share * (1 - share))
end

function DETOURS.spiral(share)
    local angle = share * SPIRAL_TURNS * 2 * math.pi
    return Vector3(0, math.sin(angle), math.cos(angle)) * (SPIRAL_RADIUS * math.sin(share * math.pi))
end

-- Returns the seconds of the flight, and a function from a share of them to the projectile's position.
function Paths.Between(from, to, skill)
    if skill.PathType == "fall" then
        from = to + SKY
    end
    local seconds = Vector3.Distance(from, to) / (skill.Speed > 0 and skill.Speed or DEFAULT_SPEED)
    local detour = DETOURS[skill.PathType]
    return seconds, function(share)
        local straight = Vector3.Lerp(from, to, share)
        return detour and straight + detour(share, seconds, skill.Gravity) or straight
    end
end

return Paths
