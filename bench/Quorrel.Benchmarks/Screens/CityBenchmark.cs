/*
 * Measures frame time, allocations, draw calls and batch compactions for a grid of swaying flags,
 * then the allocations of 1,000 walking goblins. Run joins the figures of Sprites and Players,
 * each of which works in a TestEngine of its own that StartEngine fills with content and a camera
 * and that the caller disposes. Sprites keeps one growing list, and its local Frame moves whatever
 * that list holds, so the same method measures 5,000 flags first and 20,000 later. PlaceOf lays
 * out flags and players alike.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.Batches;
using Quorrel.Client.March.MeshFrames;
using Quorrel.Client.UI.WorldSprites;
using Quorrel.Packer;

namespace Quorrel.Benchmarks.Screens;

/// <summary>Crowds of sprites and of mesh-frame players, in whole frames of an engine that draws nothing.</summary>
internal sealed class CityBenchmark : IBenchmark
{
    /// <summary>
    /// StartEngine derives the camera's place from this too, (75, 75, -150), so a change here moves
    /// the view along with the grid.
    /// </summary>
    private const int PerRow = 150;

    private static readonly string[] FlagFrames = [.. Enumerable.Range(0, 8).Select(frame => $"flag_red_{frame}")];

    public string Name => "city";

    public IEnumerable<Figure> Run() => [.. Sprites(), Players()];

    private static Figure[] Sprites()
    {
        using TestEngine engine = StartEngine();
        List<MySprite> sprites = [.. Enumerable.Range(0, 5_000).Select(CreateFlag)];
        double few = Measure.Milliseconds(Frame);
        double bytes = Measure.Bytes(Frame);
        // Read before the list grows, while the scene still holds only the first 5,000 flags.
        int drawCalls = Graphics.Statistics.DrawCalls;

        // The indices go on from 5,000 to 19,999, so the new flags take free places in the grid
        // instead of covering the old ones.
        sprites.AddRange(Enumerable.Range(sprites.Count, 15_000).Select(CreateFlag));
        double many = Measure.Milliseconds(Frame);

        RectsGroup batch = Scene.FindFirst<RectsGroup>()!;
        // Only the counter's growth from here on is judged, so compactions during the earlier
        // frames do not count.
        int compactionsBefore = batch.Compactions;
        // Every second flag goes, 10,000 in all, so the removals are spread over the whole grid
        // rather than gathered at its end.
        for (int index = 0; index < sprites.Count; index += 2)
        {
            sprites[index].SceneObject.Destroy();
        }

        engine.Step(frames: 3);
        return
        [
            new("draw calls for 5,000 moving, animated sprites", drawCalls, "", "exactly 1", drawCalls == 1),
            Figure.AtMost("their frame", few, 3, "ms"),
            Figure.AtMost("allocated in their frame", bytes, 0, "bytes"),
            Figure.AtMost("frame of 20,000, against that of 5,000", many / few, 5, "x"),
            Figure.AtMost("compactions for destroying half of them", batch.Compactions - compactionsBefore, 1, ""),
        ];

        void Frame()
        {
            // One offset, between -1 and 1 along X, serves all flags, so they move together and
            // keep their spacing.
            var sway = new Vector3(MathF.Sin(Time.Now), 0, 0);
            for (int index = 0; index < sprites.Count; index++)
            {
                sprites[index].Transform.LocalPosition = PlaceOf(index) + sway;
            }

            engine.Step();
        }
    }

    private static Figure Players()
    {
        using TestEngine engine = StartEngine();
        Template goblin = Client.Assets.ResManager.Instance!.GetAsset<Template>("goblin.prefab")!;
        new SceneObject().Add<MeshFramePlayerManager>();
        for (int index = 0; index < 1_000; index++)
        {
            var player = goblin.Instantiate().Get<MeshFramePlayer>()!;
            player.Transform.Position = PlaceOf(index);
            // The delegate is made here, once for each player, so that the measured frames do not
            // pay for it.
            player.RegisterCallback("walk", progress: 0.5f, player.Resume);
            player.SetLoop(true);
            player.Play("walk", randomStart: true);
        }

        return Figure.AtMost(
            "allocated in a frame of 1,000 mesh-frame players", Measure.Bytes(() => engine.Step()), 0, "bytes");
    }

    private static TestEngine StartEngine()
    {
        var engine = new TestEngine();
        foreach (string file in (string[])
            ["textures/flags.png", "textures/flags.prefab", "models/goblin.glb", "shaders/sprite_transparent.shader"])
        {
            string path = "content/bundles/" + file;
            engine.Folder.Write(path, File.ReadAllBytes(Repository.PathOf(path)));
        }

        string frames = string.Join(", ", Enumerable.Range(0, 12).Select(frame => $"\"@goblin.glb#walk:{frame}/12\""));
        engine.Folder.Write("content/bundles/models/goblin.asset", $$"""
            { "type": "MeshAnimationFrameResource", "_framData": [{ "_name": "walk", "_frames": [{{frames}}] }] }
            """);
        engine.Folder.Write("content/bundles/models/goblin.prefab", """
            { "components": [
              { "type": "MeshRenderer", "material": "@goblin.glb" },
              { "type": "MeshFramePlayer", "_modelName": "goblin" } ] }
            """);
        // The files above must be in the folder by now, since the content is built from it here.
        ResManager.StartLocal(LocalContent.Build(engine.Folder["content"]));
        new SceneObject().Add<Camera>().Transform.Position = new Vector3(PerRow / 2, PerRow / 2, -PerRow);
        return engine;
    }

    /// <summary>
    /// Frame durations run from 0.07 at index 0 to 0.129 at index 59 and start over at index 60.
    /// </summary>
    private static MySprite CreateFlag(int index)
    {
        SequentialSprite flag = SpriteManager.Instance.CreateSequentialSprite();
        flag.Initiate(FlagFrames);
        flag.SetHeightConstrain(1);

        // Rates of their own, or all would change their picture in the same few frames and miss the median.
        (flag.Loop, flag.FrameDuration) = (true, 0.07f + (0.001f * (index % 60)));
        flag.RandomPlay();
        return flag;
    }

    /// <summary>
    /// Index 301 gives (1, 2, 0): the remainder is the column, and the integer division the row.
    /// </summary>
    private static Vector3 PlaceOf(int index) => new(index % PerRow, index / PerRow, 0);
}
