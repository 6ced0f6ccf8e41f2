-- What the cameras' scripts inherit: one finger drags the ground, and two pinch it. An heir has a `distance`, and
-- `PointUnder(x, y)`, `Hold(point, x, y)` and `Zoom(distance)`.
local GroundGestures = {}

-- Whether the fingers may move the camera now.
function GroundGestures:IsFree()
    return true
end

function GroundGestures:Press(x, y)
    self.grip = self:IsFree() and self:PointUnder(x, y)
end

function GroundGestures:Drag(x, y)
    if self:IsFree() then
        self.grip = self.grip or self:PointUnder(x, y)
        self:Hold(self.grip, x, y)
    end
end

function GroundGestures:DragExit()
    self.grip = nil
end

function GroundGestures:Drag2(x0, y0, x1, y1)
    local x, y = (x0 + x1) / 2, (y0 + y1) / 2
    local span = Vector2.Distance(Vector2(x0, y0), Vector2(x1, y1))
    if self.span and span > 0 and self:IsFree() then
        local point = self:PointUnder(x, y)
        self:Zoom(self.distance * self.span / span)
        self:Hold(point, x, y)
    end
    self.span, self.grip = span, nil
end

function GroundGestures:DragExit2()
    self.span = nil
end

return GroundGestures
