-- The script of the preview's camera. A narrow window sees the clearing from further back, and more from above.
local Eye = {}

-- To the left of the clearing's middle, since the forms cover that side of the picture.
local FOCUS = Vector3(-2.15, 0, 1.85)
local ASPECT, DISTANCE, PITCH = 16 / 9, 15.75, 26
local STEEPEST, SHADOWS_BEYOND_FOCUS = 55, 14

function Eye:Awake()
    self.camera, self.sun = self.gameObject:Get(Camera), self.transform.Parent:GetInChildren(Light)
end

function Eye:Update()
    local narrowness = math.max(ASPECT / self.camera.Aspect, 1)
    self.transform.EulerAngles = Vector3(math.min(PITCH * narrowness, STEEPEST), 0, 0)
    self.transform.Position = FOCUS - self.transform.Forward * (DISTANCE * narrowness)
    self.sun.ShadowDistance = DISTANCE * narrowness + SHADOWS_BEYOND_FOCUS
end

return Eye
