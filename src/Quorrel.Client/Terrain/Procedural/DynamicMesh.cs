namespace Quorrel.Client.Terrain.Procedural;

/// <summary>A mesh that follows the procedural terrain's window, with vertices relative to the terrain.</summary>
public abstract class DynamicMesh : LatticeMesh
{
    private Terrian? terrian;

    public Terrian Terrian => terrian ?? throw new InvalidOperationException($"{Name} has no terrain yet.");

    /// <summary>Where the terrain's object stood when the vertices were last prepared.</summary>
    protected Vector3 Position { get; private set; }

    protected float UvScale { get; private set; }

    protected int Rows { get; private set; }

    protected int Columns { get; private set; }

    /// <summary>Into how many parts the side of a quad may be cut.</summary>
    protected int MaxLevel { get; private set; }

    public void Initiate(float uvScale, Terrian terrian, int rows, int columns, int maxLevel)
    {
        (UvScale, this.terrian, Rows, Columns, MaxLevel) = (uvScale, terrian, rows, columns, maxLevel);
        CreateMesh();
        OnInitiated();
    }

    /// <summary>Rebuilds the mesh for the window that begins at that sub-cell.</summary>
    public abstract void MoveTo(int leftSub, int topSub);

    protected virtual void OnInitiated()
    {
    }

    protected virtual void PrepareVertices(int leftSub, int topSub)
    {
        ClearQuads();
        Position = Terrian.Transform.Position;
    }
}
