-- Shows a buff on a unit or a formation in the middle of the clearing, until the next preview.
local Formation = require("SkillMaker.Formation")

local Buff = {}

local FORMATION_SIZE = 3
local TOWARD_CAMERA = 170

-- By "effectType": the bone that the effect stands at, and how far above it.
local PLACES = {
    ground = { bone = "root", height = 0 },
    body = { bone = "body", height = 0.3 },
    overhead = { bone = "head", height = 0.6 },
}

function Buff.Play(stage, config)
    local count = config.ModelSingleOrMass == "single" and 1 or FORMATION_SIZE
    local bearers = Formation.New(stage, config.Model, count, Vector3.Zero, TOWARD_CAMERA)
    local place = PLACES[config.EffectType] or PLACES.ground
    for index, unit in ipairs(bearers.units) do
        if index == 1 or config.ShowSingleOrMass ~= "single" then
            stage:Spawn(config.BuffName, Formation.Point(unit, Vector3.UnitY * place.height, place.bone))
        end
    end
end

return Buff
