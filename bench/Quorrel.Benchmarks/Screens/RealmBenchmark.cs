/*
 * Compares moving the realm's ground by one sub-cell with rebuilding it, and finds the slowest
 * frame while long borders are built. Run sets up one Stage, which owns the engine, terrain and
 * camera, and takes all figures from it. Move and Rebuild each change one thing, the focus or the
 * zoom, and end in Show, which places the camera and steps one frame. Both go back and forth
 * between two states, so they can be repeated any number of times without drifting away from the
 * start.
 */
using System.Runtime.InteropServices;
using Quorrel.Client.Terrain.Procedural;

namespace Quorrel.Benchmarks.Screens;

/// <summary>What the realm's ground saves by reusing its last build, and what a long border costs a frame.</summary>
internal sealed class RealmBenchmark : IBenchmark
{
    public string Name => "realm";

    public IEnumerable<Figure> Run()
    {
        using var stage = new Stage();
        // The borders come first, with the ground still at its starting place and zoom; each is
        // destroyed again before the ground is measured.
        var longestFrame = stage.LongestFrameOfBorders();
        return
        [
            Figure.Reported("frame with a full rebuild of the ground", Measure.Milliseconds(stage.Rebuild), "ms"),
            Figure.Reported("frame with a move by one sub-cell", Measure.Milliseconds(stage.Move), "ms"),
            Figure.AtMost("that move, against a full rebuild", Measure.Ratio(stage.Move, stage.Rebuild), 0.5, "x"),
            Figure.AtMost("that move, allocated", Measure.Bytes(stage.Move), 0, "B"),
            Figure.AtMost("longest frame while borders of 10,000 points are built", longestFrame, 4, "ms"),
        ];
    }

    /// <summary>The sample's terrain and camera, with the settings and at the place of the realm screen.</summary>
    private sealed class Stage : IDisposable
    {
        private const float Distance = 57;
        /// <summary>
        /// 57 / 40 = 1.425, tied to the distance so that the two change together.
        /// </summary>
        private const float Zoom = Distance / 40;
        private const int BorderPoints = 10_000;
        private const int BordersBuilt = 5;

        private static readonly Vector3 Home = new(143.5f, 0, 142);

        private readonly TestEngine engine = new();
        private readonly Camera camera;
        private readonly Terrian terrain;
        /// <summary>
        /// Holds either Home or the point one sub-cell further along X, and is shared by Move,
        /// Rebuild and Show.
        /// </summary>
        private Vector3 focus = Home;

        public Stage()
        {
            // The engine is already running here, because field initializers come before the
            // constructor's body; the content must be started before the prefabs are spawned from
            // it.
            SampleContent.Start(
                "Realm/Claims.lua", "Realm/Eye.lua", "Realm/Land.lua", "World/Assets.lua", "World/MapCamera.lua",
                "Util/GroundGestures.lua");
            camera = SampleContent.Spawn("RealmView.prefab").GetInChildren<Camera>()!;
            terrain = SampleContent.Spawn("RealmTerrain.prefab").Get<Terrian>()!;
            terrain.Scale = 0.36f;
            terrain.Initiate(
                subs: 2, configWidth: 274, configHeight: 304, kingdomSize: 12, blckAreaSize: 7, unitSize: 1, margin: 6,
                gridWidth: 72, gridHeight: 72, maxScale: 2, unusableRate: 0.2f, offsetScale: 0.5f);
            terrain.BuildAlliance(Blob(130, 132, 9, 9, 147, 140, 9, 9));
            terrain.SetScale(Zoom, focus.X, focus.Z);
            Show();
        }

        public void Move()
        {
            // The way back assigns Home itself instead of subtracting the step, so no rounding
            // error builds up and the comparison stays exact.
            focus = focus == Home ? Home + (Vector3.UnitX * terrain.UnitSubSize) : Home;
            terrain.MoveTo(focus.X, focus.Z);
            Show();
        }

        /// <summary>The least change of the zoom: the picture stays, but nothing can be reused.</summary>
        public void Rebuild()
        {
            // Reading the terrain's present zoom makes successive calls alternate between 1.425
            // and the next float above it, so each call is a real change.
            terrain.SetScale(terrain.Zoom == Zoom ? MathF.BitIncrement(Zoom) : Zoom, focus.X, focus.Z);
            Show();
        }

        /// <summary>Each border is a new one, whose meshes must grow from nothing.</summary>
        public double LongestFrameOfBorders()
        {
            // The results of this pass are dropped, so that first-time costs do not pass for the
            // longest frame.
            Measure.WarmUp(() => FramesOfBorder());
            return Enumerable.Range(0, BordersBuilt).SelectMany(_ => FramesOfBorder()).Max();
        }

        public void Dispose() => engine.Dispose();

        /// <summary>
        /// Passes the floats on as their raw bytes, four to a number, in the machine's own byte
        /// order.
        /// </summary>
        private static StringBytes Blob(params ReadOnlySpan<float> numbers) => new([.. MemoryMarshal.AsBytes(numbers)]);

        private List<double> FramesOfBorder()
        {
            const int PointsPerCell = 4;
            // 10,000 points on four sides make 2,500 a side, and at 4 points a cell that is 625
            // cells, so Far is 765.
            const float Far = 140 + (BorderPoints / 4f / PointsPerCell);
            var border = terrain.CreateBoundary("RealmBorder.prefab", 0.06f, 0.6f, PointsPerCell, 0.7f);
            border.InitiateByBytes([Blob(140, 140, 140, Far, Far, Far, Far, 140)]);

            List<double> frames = [];
            while (border.IsBuilding)
            {
                // Only the step is timed; the pause after it is left out of the figure.
                frames.Add(Measure.Once(() => engine.Step()));
                Thread.Sleep(1);
            }

            // Two vertices for each point, so 20,000 in all; a border that stopped short would
            // otherwise give flattering times.
            var isWhole = border.Get<MeshRenderer>()!.Mesh!.VertexCount == 2 * BorderPoints;
            border.SceneObject.DestroyNow();
            return isWhole ? frames : throw new InvalidOperationException("The border was not built.");
        }

        private void Show()
        {
            // Steps back from the focus against the view direction, which keeps the focus in the
            // middle of the picture at a constant distance.
            camera.Transform.Position = focus - (camera.Transform.Forward * Distance);
            engine.Step();
        }
    }
}
