-- Keeps widgets over points of the world, and whole inside the window: one whose point lies near an edge slides along
-- it, and one whose point lies farther out than the widget's own size is hidden.
local Plates = {}

local function inside(at, half, reach)
    return math.max(half - reach, math.min(at, reach - half))
end

-- `plates` maps each widget to its point. They are children of `layer`, which fills the window.
function Plates.Place(plates, layer, camera)
    -- Asked of the root, since the layer follows a resized window only at the end of the frame.
    local window = WidgetRoot.Above(layer.SceneObject).LocalRect
    for plate, point in pairs(plates) do
        local seen = camera:WorldToViewport(point)
        local x, y = (seen.X - 0.5) * window.Width, (seen.Y - 0.5) * window.Height
        local insideX = inside(x, plate.Width / 2, window.Width / 2)
        local insideY = inside(y, plate.Height / 2, window.Height / 2)
        local isNear = math.abs(insideX - x) < plate.Width and math.abs(insideY - y) < plate.Height
        plate.SceneObject:SetActive(seen.Z > 0 and isNear)
        plate.Transform.LocalPosition = Vector3(math.floor(insideX + 0.5), math.floor(insideY + 0.5), 0)
    end
end

return Plates
