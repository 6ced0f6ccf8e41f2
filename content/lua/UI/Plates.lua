-- Keeps widgets over points of the world.
local Plates = {}

-- `plates` maps each widget to its point. They are children of `layer`, which fills the window.
function Plates.Place(plates, layer, camera)
    for plate, point in pairs(plates) do
        local seen = camera:WorldToViewport(point)
        local x, y = (seen.X - 0.5) * layer.Width, (seen.Y - 0.5) * layer.Height
        plate.SceneObject:SetActive(seen.Z > 0)
        plate.Transform.LocalPosition = Vector3(math.floor(x), math.floor(y), 0)
    end
end

return Plates
