-- The script of the map's camera. One finger drags the ground, two pinch it, and the tile window follows.
-- `onMoved()` and `onTap(point)` are for the screen to set.
local MapCamera = setmetatable({}, { __index = require("Util.GroundGestures") })

local USUAL_DISTANCE, NEAREST = 35, 14

-- Nearer than this, the tile window keeps a wider margin beyond the screen, which tall trees need.
local MARGIN_DISTANCE = 38

-- In a wider window than this the camera stays nearer, or its corners would see past the tile window.
local WIDEST_ASPECT = 16 / 9

function MapCamera:Awake()
    self.camera = self.gameObject:Get(Camera)
    self.distance = USUAL_DISTANCE
end

-- `farthest` is the distance from which the whole tile window fills the view.
function MapCamera:Follow(window, x, z, farthest)
    self.window, self.x, self.z, self.farthest = window, x, z, farthest
    window.mapCamera = self.camera
    self:Zoom(self.distance)
end

-- The point under a pixel, on the level ground at some height.
function MapCamera:PointUnder(pixelX, pixelY, height)
    local ray = self.camera:ScreenRay(Vector2(pixelX, pixelY))
    return ray:PointAt(((height or 0) - ray.Origin.Y) / ray.Direction.Y)
end

function MapCamera:Place(x, z)
    local window = self.window
    self.x = math.max(window.MinLeft, math.min(x, window.MaxRight))
    self.z = math.max(window.MinTop, math.min(z, window.MaxBottom))
    self.transform.Position = Vector3(self.x, 0, self.z) - self.transform.Forward * self.distance
    if self.onMoved then
        self.onMoved()
    end
end

function MapCamera:MoveTo(x, z)
    self:Place(x, z)
    self.window:MoveTo(self.x, self.z)
end

function MapCamera:Zoom(distance)
    self.aspect = self.camera.Aspect
    local farthest = self.farthest * math.min(1, WIDEST_ASPECT / self.aspect)
    self.distance = math.max(NEAREST, math.min(distance, farthest))
    self:Place(self.x, self.z)
    self.window:SetScale(math.max(1, MARGIN_DISTANCE / self.distance), self.x, self.z)
end

-- Moves the camera until a point of the ground lies under a pixel.
function MapCamera:Hold(point, pixelX, pixelY)
    local slip = point - self:PointUnder(pixelX, pixelY)
    self:MoveTo(self.x + slip.X, self.z + slip.Z)
end

function MapCamera:Update()
    if self.window and self.camera.Aspect ~= self.aspect then
        self:Zoom(self.distance)
    end
end

function MapCamera:Click(x, y)
    local point = self:PointUnder(x, y, TerrainUtils.HighLowOffset)
    if TerrainUtils.CalY(point.X, point.Z) < TerrainUtils.HighLowOffset then
        point = self:PointUnder(x, y)
    end
    self.grip = nil
    self.onTap(point)
end

return MapCamera
