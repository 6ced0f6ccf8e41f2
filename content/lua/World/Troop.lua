-- The figures of an army on the map, and the line of its route.
local Assets = require("World.Assets")

local Troop = {}
Troop.__index = Troop

local SCALE = 0.95
local TURN_RATE = 10
local FORMATION = { Vector3(0, 0, 0), Vector3(-0.26, 0, -0.42), Vector3(0.26, 0, -0.42) }

-- figures: the names of up to three templates, the leader first.
function Troop.New(parent, name, figures)
    local self = setmetatable({ transform = SceneObject(name, parent).Transform, players = {} }, Troop)
    self.transform.LocalScale = Vector3.One * SCALE
    for index, figure in ipairs(figures) do
        local body = Assets.Spawn("map_" .. figure .. ".prefab", self.transform)
        body.Transform.LocalPosition = FORMATION[index]
        self.players[index] = CommonAnimator.Get(body)
    end
    return self
end

function Troop:Play(clip)
    for _, player in ipairs(self.players) do
        player:Play(clip, true)
    end
end

-- Moves to a point, turning toward the way it goes.
function Troop:StepTo(point)
    local way = point - self.transform.Position
    if way.X ~= 0 or way.Z ~= 0 then
        local facing = Rotations.Euler(0, math.deg(math.atan(way.X, way.Z)), 0)
        local share = math.min(1, TURN_RATE * Time.DeltaTime)
        self.transform.Rotation = Quaternion.Slerp(self.transform.Rotation, facing, share)
    end
    self.transform.Position = point
end

-- Takes over a route's drawer in place of the last one; nil leaves none.
function Troop:SetRoute(drawer, color)
    if not Lua.IsNull(self.route) then
        self.route:DestroySelf()
    end
    self.route = drawer
    if drawer then
        drawer.Color = Color.Parse(color)
    end
end

return Troop
