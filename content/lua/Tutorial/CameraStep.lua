-- A kind of guide step: the city's camera glides to the point `x`, `z`, from `distance` away or from as far as usual.
local Json = require("Util.Json")
local Navigator = require("Screens.Navigator")

local CameraStep = {}

function CameraStep:IsKeyNode()
    return true
end

-- A popup switches the city's camera off.
function CameraStep:FindTarget()
    return Camera.Main == nil
end

function CameraStep:DoGuide()
    if self:FindTarget() then
        return true
    end

    if not self.camera then
        local step = Json.Decode(self.GuideJson)
        self.camera = Navigator.Current.camera
        self.camera:GlideTo(Vector3(step.x, 0, step.z), step.distance)
    end
    if self.camera.isGliding then
        return true
    end

    Guide.GuideManager.Instance:NextStep()
    return false
end

function CameraStep:Description()
    return "City camera"
end

return CameraStep
