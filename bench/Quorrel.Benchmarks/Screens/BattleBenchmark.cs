/*
 * Measures frames of 500 and of 2,000 goblins walking a winding road, and the draw calls of a
 * level's frame. MeasureFrame has Muster build the field, lay the Road, aim the camera and send
 * one goblin from each Entrance, and then times the frames and checks that the horde was still
 * walking in view. The road grows with the horde, so density stays the same and only the number
 * differs. LevelDrawCalls works apart from this, with a window and a level map of its own.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.March.MeshFrames;
using Quorrel.Client.TD.Field;
using Quorrel.Client.TD.Monsters;
using Quorrel.Desktop;
using Quorrel.Engine.Navigation;

namespace Quorrel.Benchmarks.Screens;

/// <summary>
/// Whole frames of the sample's battlefield with a horde of animated goblins, all in view. The road winds to and fro
/// and is as long as the horde needs to stand one to a square unit.
/// </summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int Horde = 500;
    private const int LargeHorde = 2_000;
    private const int LaneLength = 40;
    private const int LaneWidth = 3;
    private const int LanePitch = 5;

    /// <summary>Lanes ahead of the horde, so that none of it arrives while it is measured.</summary>
    private const int EmptyLanes = 4;

    public string Name => "battle";

    public IEnumerable<Figure> Run()
    {
        // Twice each and in turn, so that neither size alone pays for the run time's warming up.
        int[] sizes = [Horde, LargeHorde, Horde, LargeHorde];
        var runs = Array.ConvertAll(sizes, MeasureFrame);
        // Only the second pair counts. It has four times the monsters, so a ratio of 4 would be
        // strict proportion, against a limit of 5.
        var (usual, large) = (runs[^2], runs[^1]);
        return
        [
            Figure.AtMost("a frame with 500 walking monsters", usual.Milliseconds, 3, "ms"),
            Figure.AtMost("allocated by it", usual.Bytes, 0, "B"),
            Figure.AtMost("2,000 at the same density, against that", large.Milliseconds / usual.Milliseconds, 5, "x"),
            Figure.AtMost("draw calls of a level's frame", LevelDrawCalls(), 60, ""),
        ];
    }

    /// <summary>The field of the sample's first level as its screen builds it, really drawn.</summary>
    private static int LevelDrawCalls()
    {
        using var window = GameWindow.Open(new WindowOptions { Offscreen = true });
        using var engine = new TestEngine();
        window.Attach();
        SampleContent.Start("Battle/BattleCamera.lua");
        new SceneObject().Add<MeshFramePlayerManager>();
        var field = SampleContent.Spawn("Battlefield.prefab").Get<TDTerrainManager>()!;
        field.InitMap(0, 0, 0);
        field.LoadMapData("ford");
        field.terrain.groundMesh.Get<MeshRenderer>()!.Material =
            BundleManager.Instance.GetAsset<Material>("mat_tdGround.mat");
        engine.Step(2);
        // The statistics are read after Present, so that they cover a frame that was really drawn.
        window.Present();
        return Graphics.Statistics.DrawCalls;
    }

    private static (double Milliseconds, double Bytes) MeasureFrame(int count)
    {
        using var engine = new TestEngine();
        var monsters = Muster(count);
        var figures = (Measure.Milliseconds(() => engine.Step(), runs: 200), Measure.Bytes(() => engine.Step()));
        // Checked after the measuring: monsters that had arrived or left the view would make the
        // frames cheaper, so such a run is thrown out and not reported.
        return monsters.TrueForAll(monster => monster.LeftDistance is > 0 and < 10_000 && IsSeen(monster))
            ? figures
            : throw new InvalidOperationException("Some monsters were not walking in view.");

        static bool IsSeen(Component monster) => monster.GetInChildren<Renderer>()!.IsVisible;
    }

    private static List<TDMonsterMoveAgent> Muster(int count)
    {
        SampleContent.Start("Battle/BattleCamera.lua");
        new SceneObject().Add<MeshFramePlayerManager>();
        var field = SampleContent.Spawn("Battlefield.prefab").Get<TDTerrainManager>()!;
        // A lane holds 120 goblins, and the division rounds down, hence the one more: 500 need 5
        // lanes and get 9, while 2,000 need 17 and get 21.
        var lanes = (count / (LaneLength * LaneWidth)) + 1 + EmptyLanes;
        field._normalSurface.Data = Road(lanes);
        LookDownOn(field.cameraTransform, new Vector3(LaneLength, 0, lanes * LanePitch) / 2);

        // In the middle of the last lane, which lies beyond the empty ones.
        var goal = new Vector3(LaneLength / 2f, 0, ((lanes - 1) * LanePitch) + 1);
        TDMonsterSpawner.Init([.. Enumerable.Range(0, count).Select(Entrance)], goal, [field._normalSurface.AgentType]);
        // Entrances are numbered from 1 here, though they were made from 0; each goblin gets one
        // to itself.
        return [.. Enumerable.Range(1, count).Select(SendGoblin)];
    }

    /// <summary>
    /// Looks straight down. The orthographic size is half the height of the view, so with 9 lanes a
    /// centre at 22.5 and a size of 27.5 show z from -5 to 50, a margin of one pitch at either end.
    /// </summary>
    private static void LookDownOn(Transform rig, Vector3 centre)
    {
        var camera = rig.GetInChildren<Camera>()!;
        (camera.Orthographic, camera.OrthographicSize) = (true, centre.Z + LanePitch);
        (rig.Position, rig.EulerAngles) = (centre with { Y = 30 }, new Vector3(90, 0, 0));
    }

    private static TDMapArea Entrance(int index)
    {
        // Places fill a lane three abreast: index 125 is place 5 of lane 1, which gives x 1.5 and
        // z 7.5, the middle of its square unit.
        var (lane, place) = Math.DivRem(index, LaneLength * LaneWidth);
        var area = new SceneObject().Add<TDMapArea>(area => area._x = area._z = 0.2f);
        area.Transform.Position =
            new Vector3((place / LaneWidth) + 0.5f, 0, (lane * LanePitch) + (place % LaneWidth) + 0.5f);
        return area;
    }

    private static TDMonsterMoveAgent SendGoblin(int entrance)
    {
        var monster = TDMonsterSpawner.Instance.Spawn(1.8f, 420, 0.38f, monsterType: 1, entrance);
        var model = TDMonsterSpawner.Instance.AddPlayer(monster.SceneObject, "td_goblin.prefab", 1);
        model.SetLoop(true);
        // A random start puts the goblins at different points of the walk, so they do not all
        // animate in step.
        model.Play("walk", randomStart: true);
        monster.StartMove();
        return monster;
    }

    /// <summary>Each lane is three rectangles, and a fourth joins it to the next at alternate ends.</summary>
    private static NavigationData Road(int lanes)
    {
        int[] columns = [0, LaneWidth, LaneLength - LaneWidth, LaneLength];
        // Two edges to a lane, near and far: z runs 0, 3, 5, 8, 10, 13 and so on.
        var rows = Enumerable.Range(0, 2 * lanes).Select(row => (row / 2 * LanePitch) + (row % 2 * LaneWidth));
        // Even rows are lanes and take all three rectangles. Odd rows are the gaps between them
        // and take one: the right-hand column after the first lane, the left-hand after the
        // second, and so on in turn. Vertices are stored row by row, four to a row, so the gap in
        // row 1 at column 2 starts at vertex 6 and has the corners 6, 7, 11 and 10. Changing the
        // order of Vertices would break these indices.
        var polygons = from row in Enumerable.Range(0, (2 * lanes) - 1)
                       from column in Enumerable.Range(0, columns.Length - 1)
                       where row % 2 == 0 || column == (row % 4 == 1 ? 2 : 0)
                       let first = (row * columns.Length) + column
                       select new[] { first, first + 1, first + columns.Length + 1, first + columns.Length };
        return new NavigationData
        {
            Vertices = [.. rows.SelectMany(z => columns.Select(x => new Vector3(x, 0, z)))],
            Polygons = [.. polygons],
        };
    }
}
