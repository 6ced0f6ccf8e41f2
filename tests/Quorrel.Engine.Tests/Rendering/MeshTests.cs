/*
 * Checks that a quad's triangles, bounds and texture coordinates stay consistent while its
 * vertices are edited. The constructor puts the square in front of a camera, and both tests resize
 * that one mesh through EditVertices, one judging by the frames drawn and the other by the mesh's
 * own properties.
 */
namespace Quorrel.Engine.Tests.Rendering;

public sealed class MeshTests : EngineTest
{
    private readonly Mesh square = Primitives.Quad();

    public MeshTests()
    {
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Square").Add<MeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.Material) = (square, new Material(Shader.Find("Unlit/Texture")));
            renderer.Transform.Position = new Vector3(0, 0, 10);
        });
    }

    [Fact]
    public void Triangles_are_checked_again_whenever_the_vertices_under_them_change_in_number()
    {
        List<string> drawn = [];
        foreach (int count in (int[])[4, 4, 3, 3, 4, 5])
        {
            square.EditVertices(count);
            Engine.Step();
            drawn.Add($"{Graphics.Statistics.DrawCalls} {string.Join(' ', Engine.TakeErrors())}".Trim());
        }

        // With three vertices the index of the fourth corner points past the end, so nothing is
        // drawn and both such frames report it. Five vertices pass, since no triangle needs the
        // extra one.
        string refused = "0 The triangles of mesh \"Quad\" point outside its 3 vertices.";
        Assert.Equal(["1", "1", refused, refused, "1", "1"], drawn);
    }

    [Fact]
    public void Positions_rewritten_in_place_keep_the_others_and_take_the_bounds_along()
    {
        Vector3[] before = square.Vertices.ToArray();
        square.Bounds = new Bounds(Vector3.Zero, Vector3.One * 100);

        Span<Vector3> positions = square.EditVertices(5);
        // The new vertex sets the top at 7, so the wide bounds assigned by hand must have given
        // way.
        positions[4] = new Vector3(0, 7, 0);

        Assert.Equal(before, square.Vertices[..4].ToArray());
        Assert.Equal(7, square.Bounds.Max.Y, 3);
        Assert.Equal(4, square.UV.Length);
        Assert.Equal(5, square.EditUV(5).Length);
    }
}
