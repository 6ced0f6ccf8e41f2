namespace Quorrel.Engine.Navigation;

/// <summary>
/// Walkable ground as convex polygons, joined where their edges touch. It is the room for an agent's centre, so it
/// is drawn narrower than the road by the agent's radius.
/// </summary>
public sealed class NavigationData : DataAsset, IRestoreListener
{
    private const double SlightestDent = 1e-4;

    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Each polygon's indices into <see cref="Vertices"/>, in order round it either way.</summary>
    public int[][] Polygons { get; set; } = [];

    public void OnAfterRestore()
    {
        foreach ((int number, int[] polygon) in Polygons.Index())
        {
            if (polygon is not { Length: >= 3 } || !Array.TrueForAll(polygon, index => (uint)index < Vertices.Length))
            {
                throw new InvalidDataException($"polygon {number} needs three or more of the listed vertices.");
            }

            if (Polygon.LeastTurn(Array.ConvertAll(polygon, index => Ground.Flat(Vertices[index]))) < -SlightestDent)
            {
                throw new InvalidDataException($"polygon {number} is not convex.");
            }
        }
    }
}
