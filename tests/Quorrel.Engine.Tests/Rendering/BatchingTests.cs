/*
 * Counts the draw calls, triangles and mesh uploads of a frame to pin down when the renderer
 * merges separate meshes into one call. Each test adds squares in front of a camera, steps the
 * engine and reads Graphics.Statistics, which describe the latest frame. Differ brings in the one
 * difference that a theory row names, and Paint and AddSquare build what is drawn.
 */
namespace Quorrel.Engine.Tests.Rendering;

public sealed class BatchingTests : EngineTest
{
    /// <summary>
    /// The vertex stage works on aPosition and modelMatrix() itself, so it needs each mesh as
    /// stored with its own matrix; a merged mesh would give it neither.
    /// </summary>
    private const string ReadsStoredMesh = """
        #shader "Test/Stored"
        #property _Color color 1 1 1 1
        #pass Plain
        #vertex
        void main() { gl_Position = uViewProjection * modelMatrix() * vec4(aPosition, 1.0); }
        #fragment
        void main() { outColor = _Color; }
        """;

    /// <summary>
    /// The squares of a test begin with this very material, so changing it changes them all. xUnit
    /// makes a new instance for each test, which keeps such a change from reaching the next one.
    /// </summary>
    private readonly Material shared;

    public BatchingTests()
    {
        // Without a camera nothing would be drawn and the counts would stay at zero.
        new SceneObject("Camera").Add<Camera>();
        shared = Paint(Color.Red);
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("materials that are equal copies", 1)]
    [InlineData("a copy of another colour", 2)]
    [InlineData("equal property blocks", 1)]
    [InlineData("a property block of another colour", 2)]
    [InlineData("a sorting order", 2)]
    [InlineData("meshes too large to merge", 3)]
    [InlineData("a shader that reads the stored mesh", 3)]
    public void Squares_of_their_own_meshes_share_a_call_unless_they_differ_in(string difference, int calls)
    {
        MeshRenderer[] squares = [.. Enumerable.Range(0, 3).Select(index => AddSquare(shared, index))];

        // Must come before the step, since the counts are taken from the frame that the step
        // draws.
        Differ(difference, squares);
        Engine.Step();

        Assert.Equal(calls, Graphics.Statistics.DrawCalls);
        // Merging may save calls but must lose no triangles: three squares, each with a third as
        // many triangles as it has indices.
        Assert.Equal(3 * squares[0].Mesh!.GetTriangles().Length / 3, Graphics.Statistics.Triangles);
    }

    [Fact]
    public void A_transparent_surface_between_two_alike_keeps_them_apart_until_it_draws_like_them()
    {
        Material glass = Paint(new Color(1, 1, 1, 0.5f));
        Material tinted = new(glass) { Color = new Color(0, 0, 1, 0.5f) };
        // The squares go from far to near, the order in which transparent surfaces must blend.
        // Joining the first and third would draw one of them on the wrong side of the tinted one,
        // so three calls remain although those two are alike.
        AddSquare(glass, 0, z: 12);
        AddSquare(tinted, 1, z: 11);
        AddSquare(new Material(glass), 2, z: 10);
        Engine.Step();
        Assert.Equal(3, Graphics.Statistics.DrawCalls);

        // Now all three draw alike, though they still hold three separate materials; equal values
        // are enough to merge.
        tinted.Color = glass.Color;
        Engine.Step();
        Assert.Equal(1, Graphics.Statistics.DrawCalls);
    }

    [Fact]
    public void A_merged_mesh_is_built_again_only_when_one_of_its_parts_moves_or_changes()
    {
        MeshRenderer[] squares = [.. Enumerable.Range(0, 3).Select(index => AddSquare(shared, index))];
        // The first frame builds and uploads the merged mesh. The second finds nothing changed,
        // hence one call and no uploads.
        Engine.Step(frames: 2);
        Assert.Equal((1, 0), (Graphics.Statistics.DrawCalls, Graphics.Statistics.MeshUploads));

        squares[1].Transform.Position += Vector3.UnitY;
        Engine.Step();
        Assert.Equal(1, Graphics.Statistics.MeshUploads);

        // Four colours, one for each corner of the square. Changing a part's mesh costs two
        // uploads in the frame, where moving a part cost one.
        squares[2].Mesh!.SetColors([Color.Red, Color.Red, Color.Red, Color.Red]);
        Engine.Step();
        Assert.Equal(2, Graphics.Statistics.MeshUploads);
    }

    private static Material Paint(Color color) =>
        new(Shader.Find(color.A < 1 ? "Unlit/Transparent" : "Unlit/Texture")) { Color = color };

    private static MeshRenderer AddSquare(Material material, int index, float z = 10) =>
        new SceneObject("Square").Add<MeshRenderer>(square =>
        {
            (square.Mesh, square.Material) = (Primitives.Quad(), material);
            square.Transform.Position = new Vector3(index - 1, 0, z);
        });

    /// <summary>The same triangles among many more vertices.</summary>
    private static Mesh Padded(Mesh mesh, int vertexCount)
    {
        // The vertices past the copied ones stay at zero and no triangle uses them, so only the
        // vertex count grows and the triangle total still holds.
        var vertices = new Vector3[vertexCount];
        mesh.Vertices.CopyTo(vertices);
        var padded = new Mesh();
        padded.SetVertices(vertices);
        padded.SetTriangles(mesh.GetTriangles());
        return padded;
    }

    /// <summary>
    /// Changes the squares in place. The row "nothing" matches no case and leaves them as they were
    /// built.
    /// </summary>
    private static void Differ(string difference, MeshRenderer[] squares)
    {
        var block = new PropertyBlock();
        block.SetColor("_Color", Color.Green);
        switch (difference)
        {
            case "materials that are equal copies":
                Array.ForEach(squares, square => square.Material = new Material(square.Material!));
                break;
            case "a copy of another colour":
                // OwnMaterial gives this square its own copy first; colouring the shared material
                // would turn all three blue and leave a single call.
                squares[2].OwnMaterial.Color = Color.Blue;
                break;
            case "equal property blocks":
                Array.ForEach(squares, square => square.SetPropertyBlock(block));
                break;
            case "a property block of another colour":
                // Only the third square turns green, so the other two merge and it takes a second
                // call.
                squares[2].SetPropertyBlock(block);
                break;
            case "a sorting order":
                // The middle square leaves the group and the outer two still merge, which makes
                // two calls.
                squares[1].SortingOrder = 1;
                break;
            case "meshes too large to merge":
                Array.ForEach(squares, square => square.Mesh = Padded(square.Mesh!, vertexCount: 1100));
                break;
            case "a shader that reads the stored mesh":
                // The three squares hold the same material, so setting the shader through the
                // first one changes it for all, and each takes its own call.
                squares[0].Material!.Shader = Shader.Parse(ReadsStoredMesh, "stored.shader");
                break;
        }
    }
}
