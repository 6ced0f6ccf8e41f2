/*
 * Checks the mesh that PreparedOutline returns, in which vertices at the same position are welded
 * into one. FlatCube supplies a mesh with much to weld, and AssertSameTriangles compares the
 * result by position, since welding renumbers the indices. The other tests change, skin or destroy
 * the mesh to see when the outline is updated, when the mesh serves as its own outline, and when
 * the outline goes.
 */
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Tests.Rendering;

public sealed class MeshOutlineTests : EngineTest
{
    private static RenderContext Context => RenderContext.Current;

    [Fact]
    public void A_flat_shaded_cube_is_outlined_over_its_eight_corners_with_every_triangle_where_it_was()
    {
        Mesh cube = FlatCube();

        Mesh outline = cube.PreparedOutline(Context);

        Assert.NotSame(cube, outline);
        // The cube has 6 × 4 = 24 vertices, and three of them meet at each corner, which leaves 8.
        Assert.Equal(8, outline.VertexCount);
        Assert.Equal(cube.SubmeshCount, outline.SubmeshCount);
        AssertSameTriangles(cube, outline);
    }

    [Fact]
    public void An_outline_follows_its_mesh_and_goes_with_it()
    {
        Mesh cube = FlatCube();
        Mesh before = cube.PreparedOutline(Context);
        // Scaling and lifting move the vertices but keep the same ones together, so the outline
        // can take the new positions.
        cube.SetVertices([.. cube.Vertices.ToArray().Select(vertex => (vertex * 2) + Vector3.UnitY)]);

        Mesh after = cube.PreparedOutline(Context);
        AssertSameTriangles(cube, after);
        // The same mesh object is filled again, so a reference taken earlier shows the new shape
        // too.
        Assert.Same(before, after);

        cube.DestroyNow();
        // The outline is looked at only after a frame has run, not straight after its mesh is
        // destroyed.
        Engine.Step();
        Assert.False(after.IsAlive);
    }

    [Theory]
    [InlineData("positions that are all its own")]
    [InlineData("a skin")]
    public void A_mesh_is_its_own_outline_when_it_has(string what)
    {
        Mesh mesh = FlatCube();
        if (what == "a skin")
        {
            // The positions still coincide here, so it is the skin alone that rules out a separate
            // outline.
            mesh.SetSkin(new BoneWeights[mesh.VertexCount], [Matrix4x4.Identity]);
        }
        else
        {
            // The shifts run from 0 to 0.23, each different, while the cube's sides are 2 apart,
            // so no two vertices coincide and nothing can be welded.
            mesh.SetVertices([.. mesh.Vertices.ToArray().Select((vertex, i) => vertex + new Vector3(i * 0.01f, 0, 0))]);
        }

        Assert.Same(mesh, mesh.PreparedOutline(Context));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Outlining_a_mesh_that_changes_every_frame_allocates_nothing(bool welds)
    {
        Mesh mesh = FlatCube();
        // Both shapes are built before the count starts, so that making them is not measured. They
        // lie one unit apart in X, so each round brings a real change.
        Vector3[][] shapes = [.. Enumerable.Range(0, 2).Select(round => mesh.Vertices.ToArray()
            .Select((vertex, i) => vertex + new Vector3(round, welds ? 0 : i * 0.01f, 0)).ToArray())];
        // Starting with the second shape makes round 0 a change as well. This first call may
        // allocate what later calls use again, so it stays outside the count.
        mesh.SetVertices(shapes[1]);
        _ = mesh.PreparedOutline(Context);

        // Counts this thread only, so work on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 4; round++)
        {
            mesh.SetVertices(shapes[round % 2]);
            _ = mesh.PreparedOutline(Context);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AssertSameTriangles(Mesh mesh, Mesh outline)
    {
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            // Indices are turned into positions, in order, so a triangle that moved, changed
            // places or was wound differently would fail.
            Vector3[] corners = [.. mesh.GetTriangles(submesh).ToArray().Select(i => mesh.Vertices[i])];
            Vector3[] outlined = [.. outline.GetTriangles(submesh).ToArray().Select(i => outline.Vertices[i])];
            Assert.Equal(corners, outlined);
        }
    }

    /// <summary>A cube whose faces have four vertices each, as a low-poly model's have; its top is a submesh.</summary>
    private static Mesh FlatCube()
    {
        var vertices = new List<Vector3>();
        var sides = new List<int>();
        var top = new List<int>();
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitY];
        foreach (Vector3 normal in faces)
        {
            // The cross product needs a direction that is not parallel to the normal, so the top
            // and bottom use X and the others Y.
            Vector3 across = MathF.Abs(normal.Y) > 0 ? Vector3.UnitX : Vector3.UnitY;
            Vector3 along = Vector3.Cross(normal, across);
            int first = vertices.Count;
            // For the top, across is X and along is -Z, giving (-1, 1, 1), (1, 1, 1), (1, 1, -1)
            // and (-1, 1, -1): a cube of side 2 around the origin.
            vertices.AddRange([normal - across - along, normal + across - along, normal + across + along,
                normal - across + along]);
            List<int> into = normal == Vector3.UnitY ? top : sides;
            // Two triangles share the diagonal from the first to the third vertex. The indices
            // count through the whole vertex list, which both submeshes use.
            into.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var mesh = new Mesh { Name = "Cube" };
        mesh.SetVertices([.. vertices]);
        mesh.SetNormals([.. vertices.Select(_ => Vector3.UnitY)]);
        mesh.SetTriangles([.. sides]);
        mesh.SetTriangles([.. top], submesh: 1);
        return mesh;
    }
}
