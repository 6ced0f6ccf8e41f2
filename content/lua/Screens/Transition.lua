-- The script of Transition.prefab, whose clouds take a snapshot of the old screen away from over the new one.
local Transition = {}

local SECONDS = 0.5

-- The frame that builds the new screen is a long one, and must not use up the whole transition.
local LONGEST_STEP = 0.05

function Transition:Awake()
    self.camera = self.gameObject:Get(Camera)
end

-- Takes the snapshot at once, so that the caller can go on to change the screen.
function Transition:Begin()
    self.behaviour.Amount = 0
    self.behaviour:DisableCameras()
    self.camera:Render()
    self.behaviour:EnableCameras()
    self.camera.Enabled = true
end

function Transition:Update()
    if not self.camera.Enabled then
        return
    end

    local effect = self.behaviour
    effect.Amount = effect.Amount + math.min(Time.DeltaTime, LONGEST_STEP) / SECONDS
    if effect.Amount >= 1 then
        effect:EnableCameras()
        self.camera.Enabled = false
    end
end

return Transition
