-- Builds what stands still in the city: the sea, the island and its buildings.
local Kinds = require("City.Kinds")
local Layout = require("City.Layout")
local Places = require("City.Places")

local Town = {}

local ANIMATED = { windmill = "city_windmill.prefab" }

local function addBuilding(city, plot)
    local template = Places.Template(ANIMATED[plot.model] or plot.model .. ".glb")
    local object = template:Instantiate(city:Find("Buildings"))
    object.Transform.LocalPosition = Places.Point(plot.at)
    object.Transform.LocalEulerAngles = Vector3(0, plot.yaw, 0)
    object.Transform.LocalScale = Vector3.One * plot.scale

    local kind = Kinds[plot.model]
    if kind then
        Lua.AttachLua("City/Building", object):Become(kind, city:Find("Camera"))
    end
end

-- Returns the city's transform.
function Town.Build(parent)
    local city = Places.Template("City.prefab"):Instantiate(parent).Transform
    city:Find("Perch").LocalPosition = Places.Point(Layout.perch, 0.06)

    local sea = city:Find("Sea")
    sea.LocalPosition = Vector3(0, Layout.seaLevel, 0)
    sea:Get(MeshRenderer).Mesh = Primitives.Quad()

    for _, plot in ipairs(Layout.buildings) do
        addBuilding(city, plot)
    end

    -- A layer of its own, so that a portrait can leave out the sprites, whose batches are on the default one.
    city.SceneObject:SetLayerRecursively(Layers.Named("Town"))
    return city
end

return Town
