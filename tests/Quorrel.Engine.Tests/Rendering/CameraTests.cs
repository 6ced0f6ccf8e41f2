/*
 * Checks a camera's mathematics and what it does in a frame: projection both ways, culling, mesh
 * uploads, listener calls and the lending of render textures. The constructor gives each test one
 * camera, which looks along +Z until a test turns it. The drawing tests step the engine and then
 * read the statistics, the reported errors or the calls that a Listener noted.
 */
namespace Quorrel.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private readonly Camera camera;

    public CameraTests() => camera = new SceneObject("Camera").Add<Camera>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Points_rays_and_the_drawing_matrices_agree(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(3, 9, -7);
        // Turning about all three axes shows up a wrong order of rotations, which a single angle
        // could hide.
        camera.Transform.EulerAngles = new Vector3(40, 25, 10);
        var point = new Vector3(6, 1, 2);

        Vector3 onScreen = camera.WorldToScreen(point);

        // Vectors are rows here, so the view matrix stands on the left and is applied first.
        Vector4 clip = Vector4.Transform(new Vector4(point, 1), camera.ViewMatrix * camera.ProjectionMatrix);
        // Dividing by W gives -1 to 1 on each axis; adding one and halving gives 0 to 1, which the
        // screen size turns into pixels.
        Vector2 drawnAt = ((clip.AsVector2() / clip.W) + Vector2.One) / 2 * Screen.Size;
        Assert.True(Vector2.Distance(drawnAt, onScreen.AsVector2()) < 0.01f);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen)) < 1e-3f);
        Ray ray = camera.ScreenRay(onScreen.AsVector2());
        Assert.True(Vectors.Angle(point - ray.Origin, ray.Direction) < 0.1f);
    }

    [Fact]
    public void The_field_of_view_is_vertical_and_the_picture_starts_at_the_bottom_left()
    {
        camera.FieldOfView = 90;

        // At 90 degrees the view reaches as far up as it is deep, 9 at a depth of 9, and 16
        // sideways on a 16:9 screen. The point is therefore the bottom left corner, and Z carries
        // the depth.
        Vector3 corner = camera.WorldToScreen(new Vector3(-16, -9, 9));

        Assert.True(Vector3.Distance(new Vector3(0, 0, 9), corner) < 0.01f);
    }

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(0, -10, false)]
    [InlineData(0, 1001, false)]
    [InlineData(10.5f, 10, true)]
    [InlineData(12, 10, false)]
    public void Only_what_may_be_in_view_is_drawn(float x, float z, bool drawn)
    {
        // The cube reaches half a unit to each side. At x = 10.5 its near side is at 10 and still
        // in view, while at 12 it starts at 11.5 and is out.
        MeshRenderer cube = AddCube(new Vector3(x, 0, z));

        Engine.Step();

        Assert.Equal((drawn, drawn ? 1 : 0), (cube.IsVisible, Graphics.Statistics.DrawCalls));
    }

    [Fact]
    public void A_mesh_is_uploaded_once_for_each_change_and_a_broken_one_is_reported_once_and_left_out()
    {
        Mesh mesh = AddCube(new Vector3(0, 0, 10)).Mesh!;
        Engine.Step(frames: 2);
        // No uploads in the second frame: the unchanged mesh is not sent again.
        Assert.Equal(new RenderStatistics(DrawCalls: 1, Triangles: 12, 0, 0), Graphics.Statistics);

        // The last valid index is VertexCount - 1, so this one points just past the end. Two
        // frames with a single error show that the report is not repeated.
        mesh.SetTriangles([0, 1, mesh.VertexCount]);
        Engine.Step(frames: 2);
        Assert.Single(Engine.TakeErrors());
        Assert.Equal(0, Graphics.Statistics.DrawCalls);

        mesh.SetTriangles([0, 1, 2]);
        Engine.Step();
        Assert.Equal(new RenderStatistics(DrawCalls: 1, Triangles: 1, MeshUploads: 1, 0), Graphics.Statistics);
    }

    [Fact]
    public void Listeners_hear_each_camera_in_the_order_of_depth_and_may_destroy_cameras()
    {
        List<string> heard = [];
        Camera first = new SceneObject("First").Add<Camera>(it => it.Depth = -1);
        Camera doomed = new SceneObject("Doomed").Add<Camera>(it => it.Depth = 1);
        foreach (Camera each in Camera.All())
        {
            // Noting comes first in each chain, so a call is recorded before the handlers added
            // below destroy anything.
            each.SceneObject.Add<Listener>().Hear = heard.Add;
        }

        // First has the lowest depth and is heard first, so Doomed is gone before its turn and
        // never appears in the list. The handler runs at each of First's three calls, so it also
        // meets a camera already destroyed.
        first.Get<Listener>()!.Hear += _ => doomed.DestroyNow();
        // The camera destroys itself while culling, so its calls before and after drawing must not
        // follow.
        camera.Get<Listener>()!.Hear += _ => camera.SceneObject.DestroyNow();
        Engine.Step();

        Assert.Equal(["First cull", "First before", "First after", "Camera cull"], heard);
    }

    [Fact]
    public void A_returned_texture_is_lent_again_and_destroyed_once_nobody_wants_it()
    {
        var texture = RenderTexture.Rent(8, 8);
        RenderTexture.Return(texture);
        // Returning twice must not store the texture twice, or the two rents below would both
        // receive it.
        RenderTexture.Return(texture);

        Assert.Same(texture, RenderTexture.Rent(8, 8));
        Assert.NotSame(texture, RenderTexture.Rent(8, 8));
        RenderTexture.Return(texture);
        Engine.RunFor(1);
        Assert.False(texture.IsAlive);
    }

    private static MeshRenderer AddCube(Vector3 position) => new SceneObject().Add<MeshRenderer>(cube =>
    {
        (cube.Mesh, cube.Material) = (Primitives.Cube(), new Material(Shader.Find("Unlit/Texture")));
        cube.Transform.Position = position;
    });

    /// <summary>
    /// Hear must be set before a frame is drawn, as each call invokes it without a check for null.
    /// </summary>
    private sealed class Listener : Component, ICameraListener
    {
        public Action<string>? Hear { get; set; }

        public void OnPreCull() => Hear!($"{Name} cull");

        public void OnPreRender() => Hear!($"{Name} before");

        public void OnPostRender() => Hear!($"{Name} after");
    }
}
