using Quorrel.Client.Terrain.Tiles.Resources;

namespace Quorrel.Client.Terrain.Tiles.Patches;

/// <summary>
/// The level piece that covers the upper part of a cliff or ramp cell. It is shaped once, and from then on only moves
/// between cells of the same code.
/// </summary>
public abstract class TerrainPatch_Base : Component
{
    private readonly List<Mesh> meshes = [];

    /// <summary>The auto code that the patch was shaped for.</summary>
    public uint ShowData { get; private set; }

    internal TerrainAutoGrid AutoGrid { get; set; } = null!;

    /// <summary>The geometry of the patch's code; null until it is shaped.</summary>
    protected TerrainPatchMeshData? PatchMeshData { get; private set; }

    /// <summary>Makes the patch's meshes; called once, by the pool.</summary>
    public abstract void Initiate();

    /// <summary>Fits the patch to the cell object that now holds it.</summary>
    public abstract void CreatePatch();

    protected Mesh CreateMeshFor(MeshRenderer renderer)
    {
        meshes.Add(new Mesh());
        return renderer.Mesh = meshes[^1];
    }

    /// <summary>Gives every mesh the vertices of the cell object's code.</summary>
    protected TerrainPatchMeshData Shape()
    {
        ShowData = AutoGrid.ShowData;
        Name = FormattableString.Invariant($"patch_showData : {ShowData}");
        PatchMeshData = TerrainResManager.Instance.GetPatch_High(ShowData);
        foreach (var mesh in meshes)
        {
            mesh.SetVertices(PatchMeshData.VertexArray);
            mesh.SetNormals(PatchMeshData.NormalArray);
        }

        return PatchMeshData;
    }

    protected override void OnDestroy() => meshes.ForEach(mesh => mesh.Destroy());
}
