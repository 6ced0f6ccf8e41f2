namespace Quorrel.Desktop.Tests.Pictures;

/// <summary>
/// The base of tests that really draw, off screen. Its camera looks along z from ten units away and sees from -1 to
/// 1 in x and y.
/// </summary>
public abstract class DrawingTest : IDisposable
{
    protected const int Side = 64;

    private readonly GameWindow window;

    protected DrawingTest()
    {
        // Mesa would otherwise let through features of later versions.
        NativeEnvironment.Set("MESA_GL_VERSION_OVERRIDE", "3.3");
        window = GameWindow.Open(new WindowOptions { Width = Side, Height = Side, Offscreen = true });
        Engine = new TestEngine();
        window.Attach();
        Screen.Resize(Side, Side);
        Camera = AddCamera();
    }

    protected TestEngine Engine { get; }

    protected Camera Camera { get; }

    public void Dispose()
    {
        using (window)
        {
            Engine.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected static Camera AddCamera()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 1);
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    protected static Material Paint(Color color) =>
        new(Shader.Find(color.A < 1 ? "Unlit/Transparent" : "Unlit/Texture")) { Color = color };

    /// <summary>Adds a square of side one that faces the camera.</summary>
    protected static MeshRenderer AddSquare(Material material, float x = 0, float y = 0, float z = 0)
    {
        MeshRenderer square = new SceneObject("Square").Add<MeshRenderer>();
        (square.Mesh, square.Material) = (Primitives.Quad(), material);
        square.Transform.Position = new Vector3(x, y, z);
        return square;
    }

    /// <summary>The colour at a place from -1 to 1 of the latest frame.</summary>
    protected static Color ColorAt(float x, float y) =>
        Graphics.CaptureScreen().GetPixel((int)((x + 1) / 2 * Screen.Width), (int)((y + 1) / 2 * Screen.Height));

    protected static void AssertColor(Color expected, float x = 0, float y = 0)
    {
        Color actual = ColorAt(x, y);
        Vector3 difference = (expected.ToVector() - actual.ToVector()).AsVector3();
        Assert.True(difference.Length() < 0.03f, $"At ({x}, {y}) there is {actual}, not {expected}.");
    }
}
