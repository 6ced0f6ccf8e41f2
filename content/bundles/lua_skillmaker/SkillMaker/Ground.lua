-- Gives the clearing's ground its mesh.
local Ground = {}

function Ground:Awake()
    self.gameObject:Get(MeshRenderer).Mesh = Primitives.Plane()
end

return Ground
