-- The script of the realm's camera: the world map's gestures, over the procedural terrain.
local Land = require("Realm.Land")

local Eye = setmetatable({}, { __index = require("World.MapCamera") })

local USUAL_DISTANCE, NEAREST, FARTHEST = 57, 24, 72

-- In a wider window than this the camera stays nearer, or its corners would see past the terrain's window.
local WIDEST_ASPECT = 2.4

-- From this far the terrain's window, at zoom 1, covers the view.
local DISTANCE_AT_ZOOM_1 = 40

function Eye:Follow(land, x, z)
    self.land, self.window, self.x, self.z = land, land.terrain, x, z
    self:Zoom(USUAL_DISTANCE)
end

function Eye:Place(x, z)
    self.x = math.max(Land.Rim, math.min(x, Land.Width - Land.Rim))
    self.z = math.max(Land.Rim, math.min(z, Land.Height - Land.Rim))
    self.transform.Position = Vector3(self.x, 0, self.z) - self.transform.Forward * self.distance
    self.onMoved()
end

function Eye:Zoom(distance)
    self.aspect = self.camera.Aspect
    self.distance = math.max(NEAREST, math.min(distance, FARTHEST * math.min(1, WIDEST_ASPECT / self.aspect)))
    self:Place(self.x, self.z)
    self.window:SetScale(self.distance / DISTANCE_AT_ZOOM_1, self.x, self.z)
end

-- Each guess at the ground's height gives a better point to ask at.
function Eye:Click(x, y)
    local point = self:PointUnder(x, y)
    for _ = 1, 3 do
        point = self:PointUnder(x, y, self.land:PointAt(point.X, point.Z).Y)
    end
    self.onTap(point)
end

return Eye
