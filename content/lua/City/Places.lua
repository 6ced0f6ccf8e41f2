-- Puts things into the city, in the units of its layout.
local Places = {}

function Places.Point(at, height)
    return Vector3(at[1], height or 0, at[2])
end

function Places.Template(file)
    return ResManager.Instance:GetAsset(file, Template)
end

-- Hangs an object below a parent, at that parent's scale.
function Places.Put(object, parent, point)
    object.Transform:SetParent(parent, false)
    object.Transform.LocalPosition = point
    return object
end

-- A path through some points, with settings for its component; `WalkingSpeed` is in the layout's units. It starts by
-- itself later in this frame.
function Places.Path(city, name, points, settings)
    local holder = SceneObject(name, city)
    local wayPoints = {}
    for index, point in ipairs(points) do
        wayPoints[index] = Places.Put(SceneObject("Point" .. index), holder.Transform, point)
    end

    local path = holder:Add(WanderingPath)
    path.WayPoints, path.AgentGroupTrans = wayPoints, holder.Transform
    for setting, value in pairs(settings) do
        path[setting] = value
    end
    path.WalkingSpeed = settings.WalkingSpeed * city.LocalScale.X
    return path
end

-- A sprite that always faces the camera.
function Places.Billboard(sprite, parent, point, eye, height)
    Places.Put(sprite.SceneObject, parent, point)
    sprite:SetHeightConstrain(height)
    sprite:SetBillboard(eye)
    return sprite
end

return Places
