-- The armies and spies of other players. The server sends each leg of their way, which is a straight line.
local Ground = require("World.Ground")
local Server = require("Network.Server")
local Troop = require("World.Troop")

local Rivals = {}
Rivals.__index = Rivals

local ARMY_COLOR, SPY_COLOR = "#ff6a55", "#e8b0ff"

function Rivals.New(parent)
    Server.Send("world.watch")
    return setmetatable({ parent = parent, byName = {} }, Rivals)
end

-- march: the body of "world.march".
function Rivals:Start(march)
    local rival = self.byName[march.name] or { troop = Troop.New(self.parent, march.name, march.figures) }
    local from, to = march.from, march.to
    local route = MapPathUtil.Draw({ from.x, from.z, to.x, to.z }, { 0, 0 }, false, march.isSpy)
    rival.troop:SetRoute(route, march.isSpy and SPY_COLOR or ARMY_COLOR)
    rival.troop:Play("walk")
    rival.march, self.byName[march.name] = march, rival
end

local function advance(rival)
    local march = rival.march
    march.elapsed = math.min(march.elapsed + Time.DeltaTime, march.seconds)
    local share = march.elapsed / march.seconds
    local point = Ground.PointAt(
        march.from.x + 0.5 + (march.to.x - march.from.x) * share,
        march.from.z + 0.5 + (march.to.z - march.from.z) * share)
    rival.troop:StepTo(point)
    rival.troop.route:SetDLineStart(point.X, point.Y, point.Z)

    if share == 1 then
        rival.march = nil
        rival.troop:Play("idle")
        Server.Send("world.arrived", { name = march.name, leg = march.leg })
    end
end

function Rivals:Update()
    for _, rival in pairs(self.byName) do
        if rival.march then
            advance(rival)
        end
    end
end

function Rivals:Close()
    for _, rival in pairs(self.byName) do
        rival.troop:SetRoute(nil)
    end
end

return Rivals
