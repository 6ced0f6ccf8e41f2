using Quorrel.Toolkit.Layout;

namespace Quorrel.Client.Terrain;

/// <summary>The scene helpers that the toolboxes of the world map and of the battlefield have in common.</summary>
internal static class TerrainParts
{
    private const float HalfCell = 0.5f;

    public static Vector3 CentreOf(float gridX, float gridZ, float y) => new(gridX + HalfCell, y, gridZ + HalfCell);

    public static Mesh CreateSquare(float side)
    {
        var s = side / 2;
        var mesh = new Mesh();
        mesh.SetVertices([new(-s, 0, -s), new(s, 0, -s), new(-s, 0, s), new(s, 0, s)]);
        mesh.SetTriangles([0, 2, 1, 1, 2, 3]);
        mesh.RecalculateNormals();
        return mesh;
    }

    public static void Attach(Transform transform, Transform? parent, bool keepScale = false)
    {
        transform.SetParent(parent);
        transform.LocalPosition = Vector3.Zero;
        if (!keepScale)
        {
            transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Destroys a grid's items, and detaches them so that the grid is empty within this frame.</summary>
    public static void Empty(Grid grid)
    {
        foreach (var item in grid.GetChildList())
        {
            item.SceneObject.Destroy();
        }

        foreach (var child in grid.Transform.Children.ToArray())
        {
            child.SetParent(null);
        }
    }
}
