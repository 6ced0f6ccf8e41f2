-- The script behind the editor's two play buttons. Each preview replaces the one before.
local Buff = require("SkillMaker.Buff")
local Skill = require("SkillMaker.Skill")
local Stage = require("SkillMaker.Stage")

local Player = {}

-- `skill` is nil while no skill is open.
function Player:PlayFromEditor(skill, assets)
    self:NewStage(assets)
    if skill then
        Skill.Play(self.stage, skill)
    end
end

function Player:PlayBuffFromEditor(buff, assets)
    self:NewStage(assets)
    Buff.Play(self.stage, buff)
end

function Player:NewStage(assets)
    if self.stage then
        self.stage:Close()
    end
    self.stage = Stage.New(self.behaviour, assets)
end

return Player
