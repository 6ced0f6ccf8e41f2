/*
 * Checks that drawing surfaces together, by merging or instancing, changes the number of draw
 * calls and not the picture. The tests draw a scene through DrawingTest, read back pixels and draw
 * call counts, and then move, change or separate the meshes. BuildYard makes the mixed scene, and
 * Padded forces a mesh to be drawn alone by raising its vertex count.
 */
namespace Quorrel.Desktop.Tests.Pictures;

public sealed class BatchingPictureTests : DrawingTest
{
    /// <summary>Beyond what is merged, so that a mesh padded to it is drawn on its own.</summary>
    private const int AloneVertexCount = 1100;

    /// <summary>
    /// Red is the stored x plus 0.5, so the middle of a quad shows 0.5 wherever it stands. Were
    /// positions moved into the world before the shader reads them, the quad at x 0.5 would show 1
    /// there.
    /// </summary>
    private const string RedByStoredX = """
        #shader "Test/RedByStoredX"
        varying float stored;
        #pass Plain
        #vertex
        void main() { stored = aPosition.x + 0.5; gl_Position = clipPosition(); }
        #fragment
        void main() { outColor = vec4(stored, 0.0, 0.0, 1.0); }
        """;

    [Fact]
    public void Merged_and_instanced_surfaces_and_their_shadows_look_as_they_do_drawn_one_by_one()
    {
        List<MeshRenderer> renderers = BuildYard();
        Engine.Step();
        Color32[] together = Graphics.CaptureScreen().Pixels.ToArray();
        // The count is read now because the next step draws again, and the later comparison needs
        // both numbers.
        int callsTogether = Graphics.Statistics.DrawCalls;

        for (int index = 0; index < renderers.Count; index++)
        {
            // A value that no shader reads makes each material unlike the others, and the padding each mesh.
            renderers[index].OwnMaterial.SetFloat("_Apart", index);
            renderers[index].Mesh = Padded(renderers[index].Mesh!);
        }

        Engine.Step();
        Color32[] apart = Graphics.CaptureScreen().Pixels.ToArray();

        // Drawing together must take less than a quarter of the calls, or the equal pictures would
        // prove nothing about merging.
        Assert.True(callsTogether * 4 < Graphics.Statistics.DrawCalls, $"{callsTogether} calls together.");
        // A difference of up to 2 out of 255 in a channel passes as rounding.
        int differing = together.Zip(apart).Count(pair => Distance(pair.First, pair.Second) > 2);
        Assert.True(differing == 0, $"{differing} pixels differ.");
    }

    [Fact]
    public void A_merged_square_that_moves_is_drawn_where_it_went()
    {
        Material red = Paint(Color.Red);
        MeshRenderer[] squares = [AddSquare(red, x: -0.6f), AddSquare(red), AddSquare(red, x: 0.6f)];
        Array.ForEach(squares, square => square.Transform.LocalScale = new Vector3(0.4f));
        Engine.Step();
        AssertColor(Color.Red);

        // The squares are 0.4 wide, so this leaves the centre empty. A merged mesh that was not
        // updated would still show red there.
        squares[1].Transform.Position = new Vector3(0, 0.6f, 0);
        Engine.Step();

        // One call for three squares shows that the moved square is still merged with the others.
        Assert.Equal(1, Graphics.Statistics.DrawCalls);
        AssertColor(Color.Black);
        AssertColor(Color.Red, y: 0.6f);
        AssertColor(Color.Red, x: 0.6f);
    }

    [Fact]
    public void A_mesh_that_changes_whole_each_frame_goes_to_the_device_without_allocating()
    {
        // A merged mesh that takes other parts is filled again in every channel, and rarely enough that the code that
        // sends it to the device may be running unoptimised.
        Mesh[] shapes = [Primitives.Quad(), Primitives.Cube()];
        Mesh changing = Primitives.Quad();
        AddSquare(Paint(Color.Red)).Mesh = changing;
        void Frame(int frame)
        {
            Mesh shape = shapes[frame % 2];
            changing.Clear();
            changing.SetVertices(shape.Vertices);
            changing.SetNormals(shape.Normals);
            changing.SetUV(shape.UV);
            changing.SetTriangles(shape.GetTriangles());
            Engine.Step();
        }

        // Both shapes go through once before counting, so buffers can grow to the larger one and
        // first-time work is done.
        Frame(0);
        Frame(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 4; frame++)
        {
            Frame(frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        AssertColor(Color.Red);
    }

    [Fact]
    public void A_shader_that_reads_the_stored_mesh_sees_each_mesh_as_it_is_stored()
    {
        var material = new Material(Shader.Parse(RedByStoredX, "stored.shader"));
        AddSquare(material, x: -0.5f);
        AddSquare(material, x: 0.5f);

        Engine.Step();

        AssertColor(new Color(0.5f, 0, 0), x: -0.5f);
        AssertColor(new Color(0.5f, 0, 0), x: 0.5f);
    }

    /// <summary>
    /// The largest difference of the three colour channels: (10, 20, 30) and (12, 20, 25) are 5
    /// apart. Alpha is left out.
    /// </summary>
    private static int Distance(Color32 one, Color32 other) =>
        Math.Max(Math.Max(Math.Abs(one.R - other.R), Math.Abs(one.G - other.G)), Math.Abs(one.B - other.B));

    /// <summary>
    /// Lit boxes in the sun, turned, stretched and some mirrored, a few of one mesh; a wall behind them that takes
    /// their shadows; and panes of glass that overlap in front.
    /// </summary>
    private static List<MeshRenderer> BuildYard()
    {
        new SceneObject("Sun").Add<Light>().Transform.EulerAngles = new Vector3(30, 35, 0);
        var lit = new Material(Shader.Find("Mobile/Diffuse"));
        MeshRenderer wall = AddSquare(lit, z: 1);
        wall.Transform.LocalScale = new Vector3(2);
        List<MeshRenderer> renderers = [wall];
        Mesh shared = Primitives.Cube();
        for (int index = 0; index < 12; index++)
        {
            // Four columns and three rows: index 6 is column 2 of row 1, at x 0.25 and y 0.
            MeshRenderer box = AddSquare(lit, -0.75f + (index % 4 * 0.5f), -0.6f + (index / 4 * 0.6f));
            // Boxes 0, 3, 6 and 9 share one mesh, and the others have a mesh each, so the yard
            // holds both repeated and distinct meshes.
            box.Mesh = index % 3 == 0 ? shared : Primitives.Cube();
            box.Transform.EulerAngles = new Vector3(20 * index, 35 * index, 10);
            // Boxes 1, 5 and 9 get a negative width, which mirrors them and turns the winding of
            // their triangles round.
            box.Transform.LocalScale = new Vector3(index % 4 == 1 ? -0.3f : 0.3f, 0.25f, index % 2 == 0 ? 0.4f : 0.2f);
            renderers.Add(box);
        }

        Material glass = Paint(new Color(0.2f, 0.4f, 1, 0.5f));
        for (int index = 0; index < 3; index++)
        {
            // Each pane is nearer to the camera than the one before and overlaps it, so a wrong
            // order of blending would change the colours.
            MeshRenderer pane = AddSquare(glass, -0.3f + (index * 0.3f), 0.3f - (index * 0.2f), -2 - (index * 0.5f));
            pane.Transform.LocalScale = new Vector3(0.6f);
            renderers.Add(pane);
        }

        return renderers;
    }

    /// <summary>The same surface among more vertices than are ever merged.</summary>
    private static Mesh Padded(Mesh mesh)
    {
        var padded = new Mesh();
        padded.SetVertices(Pad(mesh.Vertices));
        padded.SetNormals(Pad(mesh.Normals));
        padded.SetUV(Pad(mesh.UV));
        // The indices stay as they were and point at the leading vertices, so the added ones
        // belong to no triangle.
        padded.SetTriangles(mesh.GetTriangles());
        return padded;
    }

    private static T[] Pad<T>(ReadOnlySpan<T> values)
    {
        // The rest of the array stays zero. CopyTo throws if a mesh has more than AloneVertexCount
        // vertices.
        var padded = new T[AloneVertexCount];
        values.CopyTo(padded);
        return padded;
    }
}
