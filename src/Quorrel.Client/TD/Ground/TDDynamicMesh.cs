using Quorrel.Client.Terrain;

namespace Quorrel.Client.TD.Ground;

/// <summary>A level mesh of the battlefield, with a vertex at each corner of a cell.</summary>
public abstract class TDDynamicMesh : LatticeMesh
{
    private TDTerrain? terrain;

    protected TDTerrain Terrain => terrain ?? throw new InvalidOperationException($"{Name} has no terrain yet.");

    public void Initiate(TDTerrain terrain)
    {
        this.terrain = terrain;
        CreateMesh();
        OnInitiated();
    }

    /// <summary>Brings the mesh up to date, if it is one that is built on demand.</summary>
    public virtual void MoveTo()
    {
    }

    protected abstract void OnInitiated();

    protected sealed override Vector3 VertexAt(int column, int row, float height) => new(column, height, row);

    /// <summary>Replaces the quads by one for each cell of the map and of a margin around it.</summary>
    protected void PrepareVertices(int margin)
    {
        ClearQuads();
        for (var column = -margin; column < Terrain.configWidth + margin; column++)
        {
            for (var row = -margin; row < Terrain.configHeight + margin; row++)
            {
                AddQuad(column, row);
            }
        }
    }
}
