/*
 * Checks the scene objects a tile terrain builds from its cell words. Show puts words into the map
 * and displays them, MoveTo shifts the view, and the tests then look at the cells and decorations
 * the manager holds. Objects that leave the view go to pools, so some tests compare a much-used
 * terrain with a freshly loaded one or count what is left. The helpers at the end turn a terrain
 * into sorted text, because reuse may change the order of its objects.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles;
using Quorrel.Client.Terrain.Tiles.Pools;
using Quorrel.Client.Terrain.Tiles.Resources;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.Terrain;

public sealed class CellObjectTests : TileTerrainTest
{
    /// <summary>
    /// The parts are given as material and height. Theme 2 in bits 3 and 4 leads to the materials
    /// numbered 3, a full high cell is named with 0 instead of 15, and a lower ramp has its parts
    /// 0.62 below those of an upper one.
    /// </summary>
    public static TheoryData<uint, string, string> Cells => new()
    {
        { Words.High(15), "eHigh_0", "mat_ground_1@0.62" },
        { Words.High(3) | (2 << 3), "eHigh_3", "mat_ground_3@0.62 mat_highLow_3@0" },
        { Words.Low(7), "eLow_7", "mat_ground_1@-0.62 mat_highLow_1@-0.62 mat_plain_4@0" },
        { Words.Lake(15), "eLow_0", "mat_ground_1@-0.62 mat_lowItem_1@-0.31" },
        { Words.Ramp(3, 1, isUpper: true), "eSlope_3", "mat_highLow_1@0" },
        { Words.Ramp(12, 1, isUpper: true), "eSlope_12", "mat_ground_1@0.62 mat_highLow_1@0" },
        { Words.Ramp(3, 2, isUpper: false), "eSlope_3", "mat_ground_1@-0.62 mat_highLow_1@-0.62" },
        { Words.Ramp(12, 2, isUpper: false), "eSlope_12", "mat_ground_1@-0.62 mat_highLow_1@-0.62 mat_plain_4@0" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_cell_is_built_from_the_parts_of_its_kind(uint word, string name, string parts)
    {
        Show((0, 0, word));

        Assert.Equal("0_0__" + name, CellAt(0, 0).Name);
        Assert.Equal(parts, PartsOf(CellAt(0, 0)));
    }

    [Fact]
    public void Pieces_follow_the_cells_variant_and_direction_and_keep_their_own_scale()
    {
        var mirrored = new Vector3(-1, 1, 1);
        // The scale is changed on the prefab before anything is built from it; placing a piece
        // must not reset it to one.
        TerrainResManager.Instance.TerrainThemes[0].HighLowPrefabMap[10][8].Transform.LocalScale = mirrored;

        Show((1, 1, Words.High(10) | (8 << 16)), (2, 2, Words.Ramp(12, 3, isUpper: true)));

        Assert.Equal("r0010_2_2", CellAt(1, 1).GridObject!.Name);
        Assert.Equal(mirrored, CellAt(1, 1).GridObject!.Transform.LocalScale);
        Assert.Equal(1, CellAt(2, 2).GridObject!.Transform.Forward.X, 1e-5f);
        Assert.Equal(5u, CellAt(2, 2).HighPatch!.ShowData);
    }

    [Fact]
    public void Panning_at_random_builds_what_a_fresh_load_builds_with_a_bounded_number_of_objects()
    {
        const int Size = 80;
        // The fixed seed makes a failure repeatable.
        var random = new Random(8);
        Words.Map(Size, [.. Enumerable.Range(0, Size * Size).Select(i => (i % Size, i / Size, RandomWord(random)))]);
        Manager.InitMap(Size, 0, 0, margin: 40, screenGridCount: 12, offsetScale: 0.5f);
        var focus = new Vector2(Size / 2);
        var objectCounts = new List<int>();

        for (var move = 0; move < 600; move++)
        {
            var stride = new Vector2(random.Next(-9, 10), random.Next(-9, 10));
            // The focus may go 4 cells past the map's edge, so views that are partly off the map
            // are covered too.
            focus = Vector2.Clamp(focus + stride, new Vector2(-4), new Vector2(Size + 4));
            MoveTo(focus.X, focus.Y);
            objectCounts.Add(EngineObject.AllLoaded().Count);
            if (move % 50 == 49)
            {
                // Whatever pieces were left over or wrongly reused on the way would show up as a
                // difference here.
                Assert.Equal(FreshlyBuiltAt(focus), Describe(Manager));
            }
        }

        // By half-time the pools should have reached their size. If objects leaked, the later peak
        // would go more than 15 percent above the earlier one.
        Assert.InRange(objectCounts[300..].Max(), 0, objectCounts[..300].Max() * 1.15);
    }

    [Fact]
    public void A_decoration_stands_once_while_any_of_its_cells_is_in_view()
    {
        Show((1, 1, Words.Root(Hedge)), (2, 1, Words.Footprint(1, 0)), (2, 3, Words.Footprint(1, 2)));
        var hedge = Assert.Single(Manager.decoList);
        // The hedge covers columns 1 and 2 and rows 1 to 3, so its centre is (2, 2.5).
        Assert.Equal(new Vector3(2, 0, 2.5f), hedge.Transform.Position);

        // The view now begins at column 2, so the root is out of sight but a footprint cell is
        // not, and the hedge must stay the same object. One column further nothing of it is left
        // in view.
        MoveTo(7, 8);
        Assert.Same(hedge, Assert.Single(Manager.decoList));

        MoveTo(8, 8);
        Assert.False(hedge.IsAlive);
    }

    [Fact]
    public void Decorations_that_give_way_fade_in_turn_and_return_when_released()
    {
        Show((3, 3, Words.Root(Tree)), (4, 3, Words.Root(Tree)), (5, 3, Words.Root(Tree, DecorateType.eBlock)));
        var (first, second) = (Manager.decoList[0], Manager.decoList[1]);

        // Cells are named by x + z * 20, so 63 is (3, 3). The third one is listed as well but is
        // of type eBlock, which does not give way.
        Manager.AddFadeOutDecos([63, 64, 65]);
        Engine.RunFor(0.1f);
        // After 0.1 seconds 0.4 of the alpha is gone, so one fade takes about 0.25 seconds. The
        // second tree waits for the first, and both are done after 0.5.
        Assert.Equal(0.6f, first.GetInChildren<MeshRenderer>()!.Material!.Color.A, 0.07f);
        Assert.Equal(1, second.Alpha);
        Engine.RunFor(0.45f);
        MoveTo(6, 5);
        Assert.Equal((false, 1), (second.IsAlive, Manager.decoList.Count));

        Manager.AddFadeOutDecos([]);
        // Releasing the cells is followed by a move, whose pass over the view puts the trees back.
        MoveTo(5, 5);
        Assert.Equal(3, Manager.decoList.Count);
    }

    /// <summary>
    /// The first word has a decoration ID and the second a theme that the content does not offer.
    /// </summary>
    [Theory]
    [InlineData(Words.Flat | (99u << 23))]
    [InlineData(0x7C0 | (3 << 3))]
    public void A_cell_that_disagrees_with_the_content_is_logged_once_and_the_next_pass_works(uint word)
    {
        var tree = Words.Root(Tree);
        Show((0, 4, word), (2, 2, Words.High(3)), (2, 8, Words.High(5)), (3, 2, tree), (3, 8, tree));
        // Several frames pass, so an error repeated on each of them would be caught.
        Engine.Step(5);
        Assert.Single(Engine.TakeErrors());

        // This takes column 0 with the bad cell out of view. The other cells must then look as if
        // the failed pass had never happened.
        MoveTo(6, 5);

        Assert.Equal(FreshlyBuiltAt(new Vector2(6, 5), window: 10), Describe(Manager));
    }

    [Fact]
    public void Edited_cells_are_rebuilt_on_request()
    {
        var map = Show((1, 1, Words.High(15)), (2, 2, Words.Root(Tree)));
        (map[1, 1], map[2, 2]) = (Words.Low(15), Words.Root(Hedge));

        Manager.OnGridDataUpdate(1, 1);
        Manager.OnDecoUpdate(2, 2);

        Assert.Equal("mat_ground_1@-0.62", PartsOf(CellAt(1, 1)));
        Assert.Equal("hedge_23", Assert.Single(Manager.decoList).Name);
    }

    [Fact]
    public void A_stage_changes_new_water_and_with_its_bundle_the_textures()
    {
        var resources = TerrainResManager.Instance;
        Run("Lua.SwitchWorldStage(1)");
        // Stage 1 has no such texture in the content, so the material is left without one.
        Assert.Null(resources.TerrainThemes[0].FullGridMat.MainTexture);

        Run("Lua.SwitchWorldStage(2)");
        // Rows 0 to 4 get shore cells of code 5 and rows 5 to 9 open water.
        Show([.. Enumerable.Range(0, 100).Select(i => (i % 10, i / 10, Words.Lake(i < 50 ? 5u : 15u)))]);

        Assert.Equal("tex_terrain1_r_2", resources.TerrainThemes[0].FullGridMat.MainTexture?.Name);
        Assert.Null(resources.TerrainThemes[2].FullGridMat.MainTexture);
        Assert.Equal("tex_terrain4_g_2", TerrainAssets.Load<Material>("mat_plain_4.mat").GetTexture("_GrassTex")?.Name);
        Assert.Equal("tex_deco_wood_2", TerrainAssets.Load<Material>("mat_deco_wood.mat").MainTexture?.Name);
        Assert.Contains("mat_lowItem_3", PartsOf(CellAt(0, 9)));
        var waves = Manager.autoGrids.Values.Where(cell => cell.WaterEffect is not null).ToList();
        // Chance decides which of the 50 shore cells get an effect, so only a range can be
        // checked.
        Assert.InRange(waves.Count, 1, 49);
        Assert.All(waves, cell => Assert.Equal(new Vector3(-0.65f, 0, 0), cell.WaterEffect!.Transform.LocalPosition));
    }

    /// <param name="turn">The effect's turn about the vertical, or NaN where no cell gets an effect.</param>
    [Theory]
    [InlineData(0, 15u, 0, 0, 45)]
    [InlineData(0, 5u, 0, 0, float.NaN)]
    [InlineData(1, 1u, 0, 0, float.NaN)]
    [InlineData(2, 4u, -0.325f, 0.325f, 135)]
    [InlineData(2, 13u, -0.325f, 0.325f, 135)]
    public void Open_water_and_shores_get_their_effects_where_the_stage_puts_them(
        int stage, uint code, float x, float z, float turn)
    {
        Run($"Lua.SwitchWorldStage({stage})");
        Show([.. Enumerable.Range(0, 100).Select(i => (i % 10, i / 10, Words.Lake(code)))]);

        var effects = Manager.autoGrids.Values.Select(cell => cell.WaterEffect).OfType<SceneObject>().ToList();
        if (float.IsNaN(turn))
        {
            Assert.Empty(effects);
            return;
        }

        // Some cells but not all have an effect, since chance picks them. The place and turn must
        // be the same on those that do.
        Assert.InRange(effects.Count, 1, 99);
        Assert.All(effects, effect =>
        {
            Assert.Equal(new Vector3(x, 0, z), effect.Transform.LocalPosition);
            Assert.Equal(turn, effect.Transform.LocalEulerAngles.Y, 0.01f);
        });
    }

    [Theory]
    [InlineData("effect_lowItem_2.prefab")]
    [InlineData("mat_lowItem_3.mat")]
    public void The_water_of_every_stage_is_needed(string missing)
    {
        // What is already loaded has to go before the file is deleted and the content rebuilt, or
        // the asset could still come from memory.
        BundleManager.Instance.Clear(unloadBundles: true);
        File.Delete(Engine.Folder[$"content/bundles/world/{missing}"]);
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));

        // No stage has been chosen that uses the missing asset, yet creating the resource holder
        // already reports it: the water of the stages is loaded up front.
        new SceneObject().Add<TerrainResManager>();

        Assert.Contains(missing, Assert.Single(Engine.TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void Idle_cell_objects_are_taken_again_newest_first()
    {
        var pool = Assert.Single(Scene.FindAll<TerrainCacheManager>());
        var (older, newer) = (pool.CreateAutoGrid(), pool.CreateAutoGrid());

        pool.RecycleAutoGrid(older);
        pool.RecycleAutoGrid(newer);

        Assert.Equal([newer, older], [pool.CreateAutoGrid(), pool.CreateAutoGrid()]);
        Assert.NotSame(older, newer);
    }

    [Fact]
    public void Idle_cell_objects_are_trimmed_step_by_step_down_to_the_capacity()
    {
        Words.Map(40, [.. Enumerable.Range(0, 225).Select(i => (i % 15, i / 15, Words.High(15)))]);
        Manager.InitMap(40, 0, 0, 0, screenGridCount: 16, offsetScale: 0.5f);
        MoveTo(8.5f, 7.5f);
        Window.SetScale(1, 8, 8);
        Engine.Step();
        // The 225 high cells, a block of 15 by 15, are now out of view and their objects idle.
        MoveTo(30, 30);
        var counts = new List<int>();

        for (var pass = 0; pass < 4; pass++)
        {
            Engine.RunFor(TerrainUtils.RecycleFrequency + 0.1f);
            counts.Add(Manager.autoGridRoot.Transform.ChildCount);
        }

        // A pass removes at most 10 idle objects: 225 falls to 215 and 205, then only 5 go,
        // because 200 are kept.
        Assert.Equal([215, 205, 200, 200], counts);
    }

    [Fact]
    public void A_destroyed_terrain_leaves_no_parts_or_meshes_behind()
    {
        Show((1, 1, Words.Lake(3)), (2, 2, Words.High(3)), (9, 9, Words.High(15)));
        // The view moves on so that some parts lie idle in the pools while others are in use when
        // the terrain is destroyed.
        MoveTo(10, 10);

        Manager.SceneObject.Destroy();
        Engine.Step(2);

        Assert.Equal(["ListRecycler", "ResManager", "UpdateManager"], Scene.Roots.Select(root => root.Name).Order());
        // Meshes made at run time do not go with their scene objects by themselves, so they are
        // counted separately.
        Assert.Empty(EngineObject.AllLoaded().OfType<Mesh>());
    }

    /// <summary>
    /// The theme at the end is added to whichever word was chosen. Codes run from 1 to 15, except
    /// for ramps, which have only 3 and 12.
    /// </summary>
    private static uint RandomWord(Random random) => random.Next(8) switch
    {
        0 or 1 => Words.High((uint)random.Next(1, 16)),
        2 => Words.Low((uint)random.Next(1, 16)),
        3 => Words.Lake((uint)random.Next(1, 16)),
        4 => Words.Ramp(random.Next(2) == 0 ? 3u : 12u, (uint)random.Next(4), isUpper: random.Next(2) == 0),
        5 => Words.Root(Tree),
        _ => Words.Flat,
    } | ((uint)random.Next(3) << 3);

    /// <summary>
    /// Sorted, because the order of children depends on which pooled parts were reused. The
    /// invariant format keeps the decimal point whatever the machine's culture.
    /// </summary>
    private static string PartsOf(Component cell) => string.Join(' ', cell.SceneObject.GetAllInChildren<MeshRenderer>()
        .Select(part => FormattableString.Invariant($"{part.Material?.Name}@{part.Transform.Position.Y:0.##}"))
        .Order());

    /// <summary>What is seen of a terrain, but for the variants that chance picks.</summary>
    private static List<string> Describe(TerrainManager manager) =>
    [
        .. manager.autoGridRoot.GetAllInChildren<TerrainAutoGrid>()
            .Select(cell => $"{cell.Name} {cell.Transform.Position} {PartsOf(cell)} {CodesOf(cell)}").Order(),
        .. manager.decoRoot.GetAllInChildren<TerrainDeco>()
            .Select(deco => $"{deco.Name} {deco.Transform.Position}").Order(),
    ];

    /// <summary>
    /// A cell whose ShowData is 0 gives no piece name, and its GridObject is not read.
    /// </summary>
    private static string CodesOf(TerrainAutoGrid cell) =>
        (cell.ShowData == 0 ? "" : cell.GridObject!.Name.Replace("0", ""))
        + $" {cell.HighPatch?.Name}{cell.GroundPatch?.Name}";

    /// <summary>
    /// Builds a second terrain over the same static map and describes it. The window has to equal
    /// the screenGridCount of the terrain it is compared with, or the two would show different
    /// cells.
    /// </summary>
    private List<string> FreshlyBuiltAt(Vector2 focus, int window = 12)
    {
        var fresh = TerrainAssets.Load<SceneObject>("TileTerrain.prefab").Instantiate();
        var manager = fresh.Get<TerrainManager>()!;
        manager.InitMap(TerrainUtils.MapColSize, 0, 0, margin: 40, window, offsetScale: 0.5f);
        manager.terrain.SetScale(1, focus.X, focus.Y);
        Engine.Step();
        var seen = Describe(manager);

        // The fresh terrain's resource holder is now the current one, so it has to stay.
        manager.Destroy();
        manager.autoGridRoot.Destroy();
        manager.decoRoot.Destroy();
        manager.terrain.SceneObject.Destroy();
        // Lets the destruction take effect, so that the caller's later object counts do not
        // include this terrain.
        Engine.Step(2);
        return seen;
    }
}
