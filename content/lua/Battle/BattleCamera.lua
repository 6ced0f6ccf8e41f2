-- The script of the battle's camera, which always shows the whole field. `onTap(ray)` is for the screen to set.
local BattleCamera = {}

-- The layouts place the camera's rig this far from the field, looking north.
local RIG_DISTANCE = 30

-- Each view fits a window of its aspect; a narrower one sees the field from further back. An upright window looks
-- along the field, and `shift` keeps the near end clear of the bar and of the controls that stand above it there.
local ACROSS = { yaw = 0, distance = RIG_DISTANCE, aspect = 16 / 9, shift = Vector3.Zero }
local ALONG = { yaw = 90, distance = 62, aspect = 0.7, shift = Vector3(-4.2, 0, 1) }

local SHADOWS_BEYOND_FOCUS = 20

function BattleCamera:Awake()
    self.camera, self.rig = self.gameObject:Get(Camera), self.transform.Parent
    self.sun = self.rig.Parent:GetInChildren(Light)
end

function BattleCamera:Update()
    local aspect = self.camera.Aspect
    local view = aspect < 1 and ALONG or ACROSS
    local distance = view.distance * math.max(view.aspect / aspect, 1)
    local focus = self.rig.Position + self.rig.Forward * RIG_DISTANCE + view.shift
    self.transform.EulerAngles = Vector3(self.rig.EulerAngles.X, view.yaw, 0)
    self.transform.Position = focus - self.transform.Forward * distance
    self.sun.ShadowDistance = distance + SHADOWS_BEYOND_FOCUS
end

function BattleCamera:Click(x, y)
    self.onTap(self.camera:ScreenRay(Vector2(x, y)))
end

return BattleCamera
