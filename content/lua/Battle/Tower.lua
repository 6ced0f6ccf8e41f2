-- A tower on its slot, and its shots in the air.
local Assets = require("World.Assets")

local Tower = {}
Tower.__index = Tower

local SHOT_SCALE = 1.7
local HEIGHT = 1.4

-- `slot` is the object that carries the slot's collider, which from now on takes in the tower too.
function Tower.New(kind, slot, effects)
    local box = slot:Get(BoxCollider)
    box.Center, box.Size = Vector3(0, HEIGHT / 2, 0), Vector3(1, HEIGHT, 1)

    local transform = Assets.Spawn(kind.model, slot.Transform).Transform
    local self = setmetatable({ kind = kind, transform = transform, effects = effects, wait = 0, shots = {} }, Tower)
    ScaleTween.Begin(transform.SceneObject, 0.3, Vector3(1, 1, 1)).From = Vector3(1, 0.1, 1)
    self:Show("td_dust.prefab", transform.Position)
    SoundManager.Instance:Play("build.wav")
    return self
end

function Tower:Show(template, point)
    local transform = Assets.Spawn(template, self.effects).Transform
    transform.Position = point
    return transform
end

function Tower:Shoot(target)
    local kind = self.kind
    if kind.turns then
        self.transform:LookAt(target:Point(0))
    end
    local transform = self:Show(kind.shot, self.transform:TransformPoint(Vector3(0, kind.muzzle, 0)))
    transform.LocalScale = Vector3.One * SHOT_SCALE
    table.insert(self.shots, { transform = transform, target = target, aim = target:Point(0.5) })
    SoundManager.Instance:Play("shoot.wav", false, 0.35, true)
end

function Tower:Strike(shot, horde)
    local kind = self.kind
    for _, monster in ipairs(kind.splash and horde:Around(shot.transform, kind.splash) or { shot.target }) do
        if monster.health > 0 then
            monster:Hurt(kind.damage, kind.chill)
        end
    end
    self:Show(kind.impact, shot.aim)
    shot.transform.SceneObject:Destroy()
end

-- A shot follows its target, or flies on to where that fell. Returns whether it has arrived.
function Tower:Fly(shot, seconds)
    if shot.target.health > 0 then
        shot.aim = shot.target:Point(0.5)
    end
    shot.transform:LookAt(shot.aim)
    shot.transform.Position = Vectors.MoveTowards(shot.transform.Position, shot.aim, self.kind.speed * seconds)
    return Vector3.Distance(shot.transform.Position, shot.aim) < 0.01
end

function Tower:Update(seconds, horde)
    self.wait = self.wait - seconds
    if self.wait <= 0 then
        local target = horde:Foremost(self.transform, self.kind.range)
        self.wait = target and self.wait + self.kind.reload or 0
        if target then
            self:Shoot(target)
        end
    end

    for index = #self.shots, 1, -1 do
        if self:Fly(self.shots[index], seconds) then
            self:Strike(table.remove(self.shots, index), horde)
        end
    end
end

return Tower
