-- Keeps widgets over points of the world.
local Plates = {}

-- `plates` maps each widget to its point. They are children of `layer`, which fills the window.
function Plates.Place(plates, layer, camera)
    -- Asked of the root, since the layer follows a resized window only at the end of the frame.
    local window = WidgetRoot.Above(layer.SceneObject).LocalRect
    for plate, point in pairs(plates) do
        local seen = camera:WorldToViewport(point)
        local x, y = (seen.X - 0.5) * window.Width, (seen.Y - 0.5) * window.Height
        plate.SceneObject:SetActive(seen.Z > 0)
        plate.Transform.LocalPosition = Vector3(math.floor(x), math.floor(y), 0)
    end
end

return Plates
