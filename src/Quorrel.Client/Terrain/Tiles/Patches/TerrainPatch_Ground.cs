/*
 * Draws the piece as two mesh layers over the same vertices, one for each ground material.
 * Initiate must run first, to make both layers. CreatePatch then shapes the meshes on first use,
 * has GroundBlend weigh each piece at its world position, and hands each layer its triangles and
 * colours.
 */
using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain.Tiles.Patches;

/// <summary>The brink of a hollow, which continues the blend of the flat ground around it.</summary>
public sealed class TerrainPatch_Ground : TerrainPatch_Base
{
    private readonly GroundBlend blend = new();
    private MeshRenderer first = null!;
    private MeshRenderer second = null!;

    /// <summary>Copies the indexes of the rectangle that begins at <paramref name="index"/>.</summary>
    public static void AddRectangleToIndex(int[] fromList, int index, List<int> toList) =>
        toList.AddRange(fromList.AsSpan(index, TerrainPatchMeshData.RectangleIndexCount));

    /// <summary>Copies the indexes of the triangle that begins at <paramref name="index"/>.</summary>
    public static void AddTriangleToIndex(int[] fromList, int index, List<int> toList) =>
        toList.AddRange(fromList.AsSpan(index, TerrainPatchMeshData.TriangleIndexCount));

    public override void Initiate()
    {
        first = LayerOf("patch_1");
        second = LayerOf("patch_2");
    }

    public override void CreatePatch()
    {
        // The shape is kept once made, but the blend depends on the world position and is worked
        // out again on each call.
        var geometry = PatchMeshData ?? Shape();
        var worldPosition = AutoGrid.Transform.Position;
        ReadOnlySpan<int> indexes = geometry.IndexArray;
        blend.Clear();
        foreach (var count in geometry.IndexCountArray)
        {
            // A piece's first index is its start corner: code 3 in a cell at (10, 20) samples the
            // ground at (9.5, 20.1).
            var corner = worldPosition + geometry.VertexArray[indexes[0]];
            blend.Add(indexes[..count], corner.X, corner.Z, geometry.ColorList);
            indexes = indexes[count..];
        }

        Show(first, blend.First, geometry.ColorList);
        Show(second, blend.Second, geometry.ColorList);
    }

    private static void Show(MeshRenderer layer, ReadOnlySpan<int> triangles, List<Color> colors)
    {
        // An empty layer is hidden rather than cleared, as its mesh may still hold an earlier
        // cell's triangles.
        layer.SceneObject.SetActive(!triangles.IsEmpty);
        if (!triangles.IsEmpty)
        {
            layer.Mesh!.SetTriangles(triangles);
            layer.Mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        }
    }

    private MeshRenderer LayerOf(string child)
    {
        var layer = Transform.Child(child).GetOrAdd<MeshRenderer>();
        CreateMeshFor(layer);
        return layer;
    }
}
