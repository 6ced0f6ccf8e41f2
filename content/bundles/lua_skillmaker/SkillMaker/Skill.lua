-- Plays a skill: the casters on the left act, their projectiles cross the clearing, the targets are hit.
local Formation = require("SkillMaker.Formation")
local Paths = require("SkillMaker.Paths")
local Stage = require("SkillMaker.Stage")

local Skill = {}
Skill.__index = Skill

local CASTERS_PLACE, TARGETS_PLACE = Vector3(-2.5, 0, 0), Vector3(2.5, 0, 0)
local MONSTERS = { [0] = "r22gobl_1.prefab", "r22bone_1.prefab", "r22wolf_1.prefab", "r22ogre_1.prefab" }
local HIT_BONES = { [0] = "root", "body", "head" }
local CAST_EFFECTS = 3
local LOOK_AHEAD = 0.01

-- In seconds: before the first caster acts, between one and the next, and how long effects last.
local PAUSE, STAGGER, EFFECT_SECONDS, END_SECONDS = 0.3, 0.26, 1, 2

function Skill.Play(stage, config)
    local monster = MONSTERS[config.SpecialMonsterGID] or MONSTERS[0]
    local self = setmetatable({
        stage = stage,
        config = config,
        casters = Formation.New(stage, config.Model, tonumber(config.FormationScrCnt), CASTERS_PLACE, 90),
        targets = Formation.New(stage, monster, tonumber(config.FormationDstCnt), TARGETS_PLACE, -90),
    }, Skill)
    if #self.casters.units == 0 then
        return
    end

    for index, caster in ipairs(self.casters.units) do
        stage:After(PAUSE + (index - 1) * STAGGER, function() self:Cast(caster, index) end)
    end

    local shots = config.FlySingleOrMass == "single" and 1 or math.max(#self.casters.units, #self.targets.units)
    for index = 1, shots do
        stage:After(PAUSE + (index - 1) * STAGGER + config.AttackDoTime, function()
            self:Fly(self.casters:Unit(index), self.targets:Unit(index))
            self:Land(index, shots)
        end)
    end
end

-- The fields NAMEX, NAMEY and NAMEZ, each with a suffix if one is given.
function Skill:Vector(name, suffix)
    local function field(axis)
        return self.config[name .. axis .. (suffix or "")]
    end
    return Vector3(field("X"), field("Y"), field("Z"))
end

function Skill:Cast(caster, index)
    local config = self.config
    if config.ActTurning == "1" then
        caster.Transform:LookAt(self.targets:Unit(index).Transform.Position)
    end
    self.casters:Act(caster, config.Animation:lower())
    self.stage:Sound(config.StartSound)
    if index == 1 or config.StartSingleOrMass ~= "single" then
        for slot = 0, CAST_EFFECTS - 1 do
            self.stage:After(config["StartDelay" .. slot], function() self:ShowCastEffect(caster, slot) end)
        end
    end
end

function Skill:ShowCastEffect(caster, slot)
    local config = self.config
    local bone, seconds = config["BoneName" .. slot], config["SurvivalTime" .. slot]
    local position = Formation.Point(caster, self:Vector("StartPosition", slot), bone)
    local name = config["StartEffectName" .. slot]
    local effect = self.stage:Show(name, position, seconds > 0 and seconds or EFFECT_SECONDS)
    if effect and config["FollowPoint" .. slot] ~= 0 then
        effect.Transform:SetParent(Formation.Bone(caster, bone), true)
    end
end

-- Returns when the projectile has arrived, which is at once for a skill that has none.
function Skill:Fly(caster, target)
    local from = Formation.Point(caster, self:Vector("WeaponStartPosition"))
    local to = Formation.Point(target, self:Vector("WeaponEndPosition"))
    local seconds, positionAt = Paths.Between(from, to, self.config)
    local projectile = self.stage:Spawn(self.config.FlyEffect, positionAt(0))
    if not projectile then
        return
    end

    local flown = 0
    while flown < seconds do
        projectile.Transform.Position = positionAt(flown / seconds)
        projectile.Transform:LookAt(positionAt(flown / seconds + LOOK_AHEAD))
        coroutine.yield()
        flown = flown + Time.DeltaTime
    end
    Stage.FadeOut(projectile)
end

-- Each of several shots strikes its own target; a lone one strikes them all.
function Skill:Land(index, shots)
    local config = self.config
    local struck = shots == 1 and self.targets.units or { self.targets:Unit(index) }
    for _, target in ipairs(struck) do
        self.targets:Act(target, "hurt")
        if target == self.targets:Unit(1) or config.HitSingleOrMass ~= "single" then
            local position = Formation.Point(target, self:Vector("HitEffectOffset"), HIT_BONES[config.HitBone])
            self.stage:Show(config.HitEffect, position, EFFECT_SECONDS)
        end
    end
    self.stage:Sound(config.HitSound)
    if index == 1 then
        self.stage:Show(config.EndEffect, TARGETS_PLACE, END_SECONDS)
    end
end

return Skill
