-- A wedge of units of one model. The first is its leader, at the tip.
local Formation = {}
Formation.__index = Formation

-- Sideways and forwards of the formation's place.
local SLOTS = {
    Vector3(0, 0, 0.7), Vector3(1.6, 0, -0.2), Vector3(-1.6, 0, -0.2), Vector3(0.7, 0, -1.1), Vector3(-0.7, 0, -1.1),
}

-- It has no units if there is no such model.
function Formation.New(stage, model, count, place, yaw)
    local self = setmetatable({ stage = stage, units = {} }, Formation)
    local facing = Rotations.Euler(0, yaw, 0)
    for index = 1, math.max(1, math.min(count or 1, #SLOTS)) do
        local unit = stage:Spawn(model, place + facing:Rotate(SLOTS[index]))
        if not unit then
            break
        end
        unit.Transform.Rotation = facing
        CommonAnimator.Get(unit):Play("idle", true)
        self.units[index] = unit
    end
    return self
end

-- The unit that stands opposite the other side's unit of that number.
function Formation:Unit(index)
    return self.units[(index - 1) % #self.units + 1]
end

-- Plays a clip once, if the unit has it, and returns to standing.
function Formation:Act(unit, clip)
    local animator = CommonAnimator.Get(unit)
    if animator:HasAnimation(clip) then
        animator:Play(clip)
        self.stage:After(animator:GetDuration(clip), function() animator:CrossFade("idle") end)
    end
end

-- The bone of that name, or else the unit itself.
function Formation.Bone(unit, name)
    for _, bone in ipairs(unit:GetAllInChildren(Transform)) do
        if bone.Name == name then
            return bone
        end
    end
    return unit.Transform
end

-- A point given as sideways, upwards and forwards of a unit's bone, whatever the unit's scale.
function Formation.Point(unit, offset, boneName)
    return Formation.Bone(unit, boneName).Position + unit.Transform.Rotation:Rotate(offset)
end

return Formation
