-- The script of the city's camera. It flies in along a path; then one finger drags the ground and two pinch it.
-- Its points and distances are in the layout's units.
local Places = require("City.Places")

local CityCamera = setmetatable({}, { __index = require("Util.GroundGestures") })

local PITCH, YAW = 37, 10
local USUAL_DISTANCE, NEAREST, FARTHEST = 43, 18, 52
local REACH_X, REACH_Z = 14, 12

-- Half the town's width, which a narrow window still shows whole: there the camera stands farther back, and every
-- distance above grows by the same share.
local TOWN_HALF_WIDTH = 12

-- The flight winds in from the south-west and slows down toward its end.
local FLIGHT = { distance = 78, pitch = 26, yaw = 62, points = 16, seconds = 60 }
local FLIGHT_SPEED_PER_UNIT_LEFT, LANDING_SPEED = 1.1, 2.5

local GLIDE_SECONDS = 0.6

local function offsetOf(pitch, yaw, distance)
    local level = math.cos(math.rad(pitch))
    local back = Vector3(-math.sin(math.rad(yaw)) * level, math.sin(math.rad(pitch)), -math.cos(math.rad(yaw)) * level)
    return back * distance
end

-- How much farther back than usual the camera stands in this window.
local function framingOf(camera)
    local halfWidth = math.tan(math.rad(camera.FieldOfView / 2)) * camera.Aspect
    return math.max(1, TOWN_HALF_WIDTH / (USUAL_DISTANCE * halfWidth))
end

local function flightPoint(share, framing)
    return offsetOf(
        Scalars.Lerp(FLIGHT.pitch, PITCH, share),
        Scalars.Lerp(FLIGHT.yaw, YAW, share),
        Scalars.Lerp(FLIGHT.distance, USUAL_DISTANCE, share) * framing)
end

function CityCamera:Awake()
    self.camera, self.city = self.gameObject:Get(Camera), self.transform.Parent
    self:Frame()
    self:Rest()
end

function CityCamera:Frame()
    self.aspect, self.framing = self.camera.Aspect, framingOf(self.camera)
end

function CityCamera:Rest()
    self.transform.LocalEulerAngles = Vector3(PITCH, YAW, 0)
    self:Place(Vector3.Zero, USUAL_DISTANCE * self.framing)
end

-- Looks at a point of the ground, from so far away.
function CityCamera:Place(focus, distance)
    self.focus = Vector3.Max(Vector3(-REACH_X, 0, -REACH_Z), Vector3.Min(focus, Vector3(REACH_X, 0, REACH_Z)))
    self.distance = math.max(NEAREST * self.framing, math.min(distance, FARTHEST * self.framing))
    self.transform.LocalPosition = self.focus + offsetOf(PITCH, YAW, self.distance)
end

function CityCamera:FlyIn()
    local points = {}
    for index = 0, FLIGHT.points do
        table.insert(points, flightPoint(index / FLIGHT.points, self.framing))
    end
    self.flight = Places.Path(self.city, "Flight", points, {
        Cam = self.gameObject, CityController = self.gameObject, AgentTemplates = { self.gameObject }, AgentCount = 1,
        WalkingSpeed = LANDING_SPEED, AgentMinMovingDuration = FLIGHT.seconds, AgentMaxMovingDuration = FLIGHT.seconds,
    })
end

-- Moves smoothly to where `Place` would jump, cutting the flight short. `isGliding` is true until it is there.
function CityCamera:GlideTo(focus, distance)
    local eye = self.transform
    local position, rotation = eye.LocalPosition, eye.LocalRotation
    if self.flight then
        self:OnCameraAnimationFinish()
    end
    self:Place(focus, distance or USUAL_DISTANCE * self.framing)

    local finalPosition, finalRotation, start = eye.LocalPosition, eye.LocalRotation, Time.Now
    self.isGliding = true
    self.behaviour:StartRoutine(function()
        while self.isGliding do
            local share = Scalars.Clamp01((Time.Now - start) / GLIDE_SECONDS)
            local eased = share * share * (3 - 2 * share)
            eye.LocalPosition = Vector3.Lerp(position, finalPosition, eased)
            eye.LocalRotation = Quaternion.Slerp(rotation, finalRotation, eased)
            self.isGliding = share < 1
            coroutine.yield()
        end
    end)
end

-- Gestures need no collider, so a guide's gate does not hold them back.
function CityCamera:IsFree()
    return not self.flight and not Guide.GuideManager.Instance.InGuide
end

function CityCamera:Update()
    if self.camera.Aspect ~= self.aspect and not self.flight and not self.isGliding then
        local share = self.distance / self.framing
        self:Frame()
        self:Place(self.focus, share * self.framing)
    end
    if self.flight then
        local left = Vector3.Distance(self.transform.LocalPosition, flightPoint(1, self.framing))
        self.flight.WalkingSpeed = (LANDING_SPEED + left * FLIGHT_SPEED_PER_UNIT_LEFT) * self.city.LocalScale.X
    end
end

function CityCamera:OnCameraAnimationFinish()
    self.flight.SceneObject:Destroy()
    self.flight = nil
    self:Rest()
end

function CityCamera:PointUnder(x, y)
    local ray = self.camera:ScreenRay(Vector2(x, y))
    return self.city:InverseTransformPoint(ray:PointAt(-ray.Origin.Y / ray.Direction.Y))
end

-- Moves the camera until a point of the ground lies under a pixel.
function CityCamera:Hold(point, x, y)
    self:Place(self.focus + point - self:PointUnder(x, y), self.distance)
end

function CityCamera:Zoom(distance)
    self:Place(self.focus, distance)
end

return CityCamera
