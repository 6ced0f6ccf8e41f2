/*
 * Builds its mesh on the first CreatePatch only, since the pool returns a patch to cells of the
 * same code.
 */
namespace Quorrel.Client.Terrain.Tiles.Patches;

/// <summary>The top of a plateau's edge, in its theme's one material.</summary>
public sealed class TerrainPatch_HighLow : TerrainPatch_Base
{
    private MeshRenderer meshRender = null!;
    private Mesh mesh = null!;

    private bool IsNew => PatchMeshData is null;

    public override void Initiate()
    {
        meshRender = SceneObject.GetOrAdd<MeshRenderer>();
        mesh = CreateMeshFor(meshRender);
    }

    public override void CreatePatch()
    {
        if (IsNew)
        {
            // Shape is evaluated first and sets the vertices that these triangles index.
            mesh.SetTriangles(Shape().IndexArray);
        }
    }

    public void SetMaterial(Material mat) => meshRender.Material = mat;
}
