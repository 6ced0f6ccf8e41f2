/*
 * Times the loading of map data, a steady pan, a frame with marches, the removal of batch items
 * and a whole frame drawn to an offscreen window. Each method behind Run creates its own
 * TestEngine and disposes it, so no scene carries over to the next measurement. Those that need
 * the map build a WorldStage in that engine, whose PanOneCell moves the camera and terrain and
 * must be followed by an engine step to make a frame. Panning rests on PanFrameTimes, which it
 * calls for the full and the small map in turn.
 */
using MarchSimulator;
using Quorrel.Client.Assets;
using Quorrel.Client.Batches;
using Quorrel.Client.March;
using Quorrel.Client.Terrain.Cells;
using Quorrel.Desktop;

namespace Quorrel.Benchmarks.Screens;

/// <summary>The sample's world map: loading it, panning over it, and the marches and batches on it.</summary>
internal sealed class WorldBenchmark : IBenchmark
{
    /// <summary>
    /// The pan keeps between 80 and 180 on both axes, so its whole square fits on this map as well.
    /// </summary>
    private const int SmallMapSize = 300;
    private const int PanFrames = 1_200;
    private const int PairFrames = 300;
    private const int PairRounds = 9;
    private const int Marches = 200;
    private const int BatchItems = 20_000;

    public string Name => "world";

    public IEnumerable<Figure> Run() => [.. Loading(), .. Panning(), StillFrame(), .. Removal(), .. WholeFrame()];

    private static List<Figure> Loading()
    {
        using var engine = new TestEngine();
        // Built only for its effects: it starts the content from which the text is fetched below.
        _ = new WorldStage(WorldStage.FullSize);
        // Fetched once outside Load, so that neither the time nor the bytes include getting the
        // asset.
        var text = BundleManager.Instance.GetAsset<TextAsset>("continent.txt")!.Text;
        void Load() => TerrainMapData.LoadMapData(text, WorldStage.FullSize, WorldStage.FullSize);
        return
        [
            Figure.AtMost("load 1,200 by 1,200 cells", Measure.Milliseconds(Load, runs: 10), 100, "ms"),
            Figure.AtMost("allocated by it, beyond text and buffer", Measure.Bytes(Load, runs: 5), 1 << 20, "B"),
        ];
    }

    private static List<Figure> Panning()
    {
        // Each size once first, so that neither pays for the run time's warming up; then one long run for the pace.
        _ = PanFrameTimes(WorldStage.FullSize, PairFrames);
        _ = PanFrameTimes(SmallMapSize, PairFrames);
        var large = PanFrameTimes(WorldStage.FullSize, PanFrames);

        // On a shared machine the pace of two runs a few seconds apart differs by more than the target allows, for
        // either size alike, so that a single pair measured mostly that drift: each round compares a pair of its own,
        // taken in turn.
        var growths = new List<double>();
        for (var round = 0; round < PairRounds; round++)
        {
            // Rounds 0, 2, 4, 6 and 8 start with the large map and the other four with the small
            // one, so an advantage of going first or second falls on both.
            var largeFirst = round % 2 == 0;
            var first = PanFrameTimes(largeFirst ? WorldStage.FullSize : SmallMapSize, PairFrames);
            var second = PanFrameTimes(largeFirst ? SmallMapSize : WorldStage.FullSize, PairFrames);
            // Puts the pair back in a fixed order, so that the ratio is large over small whichever
            // ran first.
            var (onLarge, onSmall) = largeFirst ? (first, second) : (second, first);
            growths.Add(Measure.Percentile(onLarge, 50) / Measure.Percentile(onSmall, 50));
        }

        return
        [
            Figure.Reported("pan a cell a frame, median", Measure.Percentile(large, 50), "ms"),
            Figure.AtMost("pan a cell a frame, 99th percentile", Measure.Percentile(large, 99), 4, "ms"),
            Figure.AtMost("that pan, against the same on a 300-cell map", Measure.Percentile(growths, 50), 1.2, "x"),
        ];
    }

    private static double[] PanFrameTimes(int mapSize, int frames)
    {
        using var engine = new TestEngine();
        var stage = new WorldStage(mapSize);
        void Frame()
        {
            stage.PanOneCell();
            engine.Step();
        }

        // One full lap of 400 frames is dropped; it ends where it began, so the measured frames
        // start from the same cell with the square already visited once.
        Measure.Each(Frame, WorldStage.Lap);
        return Measure.Each(Frame, frames);
    }

    private static Figure StillFrame()
    {
        using var engine = new TestEngine();
        // The stage is never panned here, so the focus stays at (80, 80) and the camera stands
        // still.
        var (x, z) = new WorldStage(WorldStage.FullSize).Focus;
        var drawers = new PathDrawer[Marches];
        for (var i = 0; i < Marches; i++)
        {
            // Three corners as pairs of x and z. For i = 123 they are (63, 72), (63, 82) and (100,
            // 82): i % 50 picks one of 50 columns and i / 50 one of four rows.
            int[] cells = [x - 40 + (i % 50), z - 8, x - 40 + (i % 50), z + (i / 50), x + 20, z + (i / 50)];
            drawers[i] = MapPathUtil.Draw(cells, [0, 0], isSelfArmy: i % 4 == 0, isSpy: i % 4 == 1)!;
        }

        void Frame()
        {
            foreach (var drawer in drawers)
            {
                // Moves the start of each line by up to one cell to either side, so the lines
                // change although the view does not.
                drawer.SetDLineStart(x + MathF.Sin(Time.Now), 0, z);
            }

            engine.Step();
        }

        return Figure.AtMost("a still frame with 200 marches allocates", Measure.Bytes(Frame), 0, "B");
    }

    private static List<Figure> Removal()
    {
        using var engine = new TestEngine();
        var group = RectsGroup.Create(new Material(Shader.Find("Unlit/Texture")), true, true, true, true);
        // The list is made at once; a lazy sequence would create new lines each time it was gone
        // through.
        var lines =
            Enumerable.Range(0, BatchItems).Select(_ => new Client.Batches.PathLine(group, 1, 1, 1)).ToList();
        lines.ForEach(line => line.Initiate(Vector3.Zero, Vector3.UnitX));
        // Takes the new items in before the clock starts, so that the timed frame is about the
        // removal.
        engine.Step();
        var milliseconds = Measure.Once(() =>
        {
            // Switches off every second line, 10,000 in all, within a single frame, so the batch
            // can deal with them together.
            for (var i = 0; i < BatchItems; i += 2)
            {
                lines[i].active = false;
            }

            engine.Step();
        });
        return
        [
            Figure.AtMost("compactions for removing half of a batch's 20,000 items", group.Compactions, 1, ""),
            Figure.Reported("that frame", milliseconds, "ms"),
        ];
    }

    private static List<Figure> WholeFrame()
    {
        // Opened before the engine and so disposed after it, since using declarations are undone
        // in reverse order.
        using var window = GameWindow.Open(new WindowOptions { Offscreen = true });
        using var engine = new TestEngine();
        window.Attach();
        var stage = new WorldStage(WorldStage.FullSize);
        // A full lap of 400 runs gives each of the four directions the same weight. The limit of
        // 45 frames a second allows about 22 ms for pan, step and present together.
        var milliseconds = Measure.Milliseconds(() =>
        {
            stage.PanOneCell();
            engine.Step();
            window.Present();
        }, runs: WorldStage.Lap);
        return
        [
            Figure.AtLeast("whole frame while panning at 1280 by 720", 1000 / milliseconds, 45, "fps"),
            Figure.AtMost("its draw calls", Graphics.Statistics.DrawCalls, 150, ""),
            Figure.Reported("its triangles", Graphics.Statistics.Triangles, ""),
        ];
    }
}
