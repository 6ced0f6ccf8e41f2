-- The script of the battle's camera, which always shows the whole field. `onTap(ray)` is for the screen to set.
local BattleCamera = {}

-- The layouts place the camera this far from the field, for a window of this shape.
local DISTANCE, ASPECT = 30, 16 / 9

function BattleCamera:Awake()
    self.camera = self.gameObject:Get(Camera)
end

-- A narrower window sees the field from further back.
function BattleCamera:Update()
    self.transform.LocalPosition = Vector3(0, 0, DISTANCE * math.min(1 - ASPECT / self.camera.Aspect, 0))
end

function BattleCamera:Click(x, y)
    self.onTap(self.camera:ScreenRay(Vector2(x, y)))
end

return BattleCamera
