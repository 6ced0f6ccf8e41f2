/*
 * Counts the bytes, and then the time, of frames in which a thousand cubes move and are drawn to
 * an offscreen window. Run opens the window, starts the engine and attaches the window before
 * Populate fills the scene. The local Frame reads events, steps and presents, and serves both
 * measurements, so that time and allocation belong to the same work.
 */
using Quorrel.Desktop;

namespace Quorrel.Benchmarks.Foundations;

/// <summary>Checks that drawing a moving scene, really and with shadows, makes no garbage.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const int Objects = 1_000;
    private const int Columns = 40;
    private const int Materials = 8;
    private const string Scene = "frame of 1,000 moving, drawn objects";

    public string Name => "engine";

    public IEnumerable<Figure> Run()
    {
        using var window = GameWindow.Open(new WindowOptions { Offscreen = true });
        using var engine = new TestEngine();
        window.Attach();
        List<MeshRenderer> cubes = Populate();

        yield return Figure.AtMost(Scene, Measure.Bytes(Frame, runs: 50), 0, "bytes");
        // Read after the allocation run, so that visibility comes from frames already drawn; a
        // cube out of view would make the zero bytes prove less.
        yield return Figure.AtLeast("  of which in view", cubes.Count(cube => cube.IsVisible), Objects, "objects");
        yield return Figure.Reported("  with the driver", Measure.Milliseconds(Frame, runs: 50), "ms");

        void Frame()
        {
            window.ReadEvents();
            engine.Step();
            window.Present();
        }
    }

    private static List<MeshRenderer> Populate()
    {
        Transform camera = new SceneObject().Add<Camera>().Transform;
        camera.Position = new Vector3(Columns, 60, -10);
        camera.LookAt(new Vector3(Columns, 0, 22));
        new SceneObject().Add<Light>().Transform.EulerAngles = new Vector3(50, 40, 0);

        // Every other material is transparent, so that both ways of sorting are at work.
        Mesh cube = Primitives.Cube();
        Material[] materials =
        [
            .. Enumerable.Range(0, Materials)
                .Select(index => new Material(Shader.Find(index % 2 == 0 ? "Mobile/Diffuse" : "Unlit/Transparent"))),
        ];
        return [.. Enumerable.Range(0, Objects).Select(AddCube)];

        MeshRenderer AddCube(int index)
        {
            MeshRenderer renderer = new SceneObject().Add<Bobbing>().SceneObject.Add<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (cube, materials[index % Materials]);
            // Forty to a row, two units apart: index 85 goes to column 5 of row 2, at (10, 0, 4).
            renderer.Transform.Position = new Vector3(index % Columns, 0, index / Columns) * 2;
            return renderer;
        }
    }

    private sealed class Bobbing : Component
    {
        /// <summary>
        /// X never changes and so serves as a fixed phase, while the height stays between -1 and 1.
        /// </summary>
        protected override void Update() =>
            Transform.Position = Transform.Position with { Y = MathF.Sin(Time.Now + Transform.Position.X) };
    }
}
