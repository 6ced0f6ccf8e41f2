-- The monsters on the field, living and dissolving.
local Kinds = require("Battle.Kinds")
local Monster = require("Battle.Monster")
local Plates = require("UI.Plates")

local Horde = {}
Horde.__index = Horde

-- So near the keep a monster has got in.
local GATE_DISTANCE = 0.6

function Horde.New(rules, camera, layer)
    return setmetatable({ rules = rules, camera = camera, layer = layer, monsters = {} }, Horde)
end

function Horde:Spawn(kind, entrance)
    table.insert(self.monsters, Monster.New(Kinds.Monsters[kind], entrance, self.layer))
end

-- The living monsters within some distance of an object.
function Horde:Around(transform, range)
    local found = {}
    for _, monster in ipairs(self.monsters) do
        if monster.health > 0 and monster.agent:IsInTransRange(transform, range) then
            table.insert(found, monster)
        end
    end
    return found
end

-- Of those, the one with the least distance left.
function Horde:Foremost(transform, range)
    local foremost
    for _, monster in ipairs(self:Around(transform, range)) do
        if not foremost or monster.agent.LeftDistance < foremost.agent.LeftDistance then
            foremost = monster
        end
    end
    return foremost
end

-- Returns whether the monster has left the field.
function Horde:Advance(monster, seconds)
    if monster.deadFor then
        return monster:Dissolve(seconds)
    elseif monster.health <= 0 then
        monster:Fall()
        self.rules:Slain(monster.kind)
        SoundManager.Instance:Play("coin.wav", false, 0.4, true)
    elseif monster.agent.LeftDistance < GATE_DISTANCE then
        self.rules:Breached(monster.kind)
        SoundManager.Instance:Play("hit.wav")
        return true
    else
        monster:Walk(seconds)
    end
    return false
end

function Horde:Update(seconds)
    for index = #self.monsters, 1, -1 do
        if self:Advance(self.monsters[index], seconds) then
            table.remove(self.monsters, index):Remove()
        end
    end
    self:ShowWounds()
end

function Horde:ShowWounds()
    local bars = {}
    for _, monster in ipairs(self.monsters) do
        if monster.health > 0 and monster.health < monster.kind.health then
            table.insert(bars, { monster.bar.back, monster:Point(1) })
        end
    end
    Plates.Place(bars, self.layer, self.camera)
end

function Horde:Clear()
    while #self.monsters > 0 do
        table.remove(self.monsters):Remove()
    end
end

return Horde
