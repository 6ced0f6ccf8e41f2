-- Puts the world map's templates and models into the scene.
local Assets = {}

function Assets.Spawn(file, parent)
    return ResManager.Instance:GetAsset(file, SceneObject):Instantiate(parent)
end

return Assets
