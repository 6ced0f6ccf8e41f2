-- Owns all that one preview puts into the clearing, and the routines that move it.
local Stage = {}
Stage.__index = Stage

-- Long enough for the last particles of a stopped effect to die.
local FADE_SECONDS = 1.5

function Stage.New(behaviour, assets)
    return setmetatable({ behaviour = behaviour, assets = assets, root = SceneObject("Preview") }, Stage)
end

function Stage:Close()
    self.behaviour:StopAllRoutines()
    self.root:Destroy()
end

-- Runs `work` as a routine, so many seconds from now.
function Stage:After(seconds, work)
    self.behaviour:StartRoutine(function()
        if seconds > 0 then
            coroutine.yield(seconds)
        end
        work()
    end)
end

-- An instance of a template; nil for an empty name, or for one that no bundle has.
function Stage:Spawn(name, position)
    if not self:Has(name) then
        return nil
    end
    local instance = self.assets:GetAsset(name, Template):Instantiate(self.root.Transform)
    instance.Name = name
    instance.Transform.Position = position
    return instance
end

-- Plays an effect for so many seconds, and returns it if there is one.
function Stage:Show(name, position, seconds)
    local effect = self:Spawn(name, position)
    if effect then
        self:After(seconds, function() Stage.FadeOut(effect) end)
    end
    return effect
end

function Stage:Sound(name)
    if self:Has(name) then
        SoundManager.Instance:Play(name)
    end
end

function Stage:Has(name)
    local found = self.assets:HasAssetInBundle(name)
    if not found and name ~= "" then
        Log.Error(("The preview plays without %s, which is in no bundle."):format(name))
    end
    return found
end

-- Ends an effect softly: its solid parts go at once, its particles live out their lives.
function Stage.FadeOut(effect)
    for _, solid in ipairs(effect:GetAllInChildren(MeshRenderer)) do
        solid.Enabled = false
    end
    for _, particles in ipairs(effect:GetAllInChildren(ParticleSystem)) do
        particles:Stop()
    end
    effect:Destroy(FADE_SECONDS)
end

return Stage
