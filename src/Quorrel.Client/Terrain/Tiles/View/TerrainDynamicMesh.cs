namespace Quorrel.Client.Terrain.Tiles.View;

/// <summary>A mesh that follows the tile window. Its vertices are relative to the terrain's object.</summary>
public abstract class TerrainDynamicMesh : LatticeMesh
{
    private MyTerrain? terrain;

    protected MyTerrain Terrain => terrain ?? throw new InvalidOperationException($"{Name} has no terrain yet.");

    /// <summary>Where the terrain's object stood when the vertices were last prepared.</summary>
    protected Vector3 Position { get; private set; }

    public void Initiate(MyTerrain terrain)
    {
        this.terrain = terrain;
        CreateMesh();
        OnInitiated();
    }

    /// <summary>Brings the mesh up to date with the window.</summary>
    public abstract void MoveTo();

    protected virtual void OnInitiated()
    {
    }

    protected virtual void PrepareVertices() => Position = Terrain.Transform.Position;
}
