/*
 * Checks what the terrain window builds around its focus: which cells count as visible, which
 * quads go into the ground and grid meshes, and when the grid overlay shows. A test makes a map
 * current through Words, Show or a load by name, sets the manager up on it, places the window, and
 * then reads meshes and states. CellsOf and WeightAt turn vertices, which are relative to the
 * window, back into map cells.
 */
using MarchSimulator;
using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Cells;

namespace Quorrel.Client.Tests.Terrain;

public sealed class TileWindowTests : TileTerrainTest
{
    private const int QuadIndexes = 6;

    private Mesh Grid => Window.gridMesh.Get<MeshRenderer>()!.Mesh!;

    [Fact]
    public void A_move_is_published_only_when_it_crosses_a_cell()
    {
        Words.Map(200);
        Manager.InitMap(200, 0, 0, 0, screenGridCount: 60, offsetScale: 0.5f);

        // Both points lie in cell (100, 50), so the second move publishes nothing. The window
        // starts half of its 60 cells before that cell, at (70, 20).
        Assert.True(Window.MoveTo(100.7f, 50.2f));
        Assert.False(Window.MoveTo(100.1f, 50.9f));

        var ticker = UpdateManager.Instance;
        Assert.Equal((70, 20, 60), (ticker.MinX, ticker.MinZ, ticker.Size));
        Assert.Equal(new Vector3(100, 0, 50), Window.Transform.Position);
        Assert.Equal(new Vector4(-20, -10, 0, 0), Shader.GetGlobalVector("terrainUVOffset"));
    }

    [Fact]
    public void Only_cells_near_what_the_camera_sees_are_built()
    {
        // The window spans columns 35 to 64, so both high cells are in it, but (59, 50) lies
        // beyond the last visible column, 57, and must not be built.
        Words.Map(100, (50, 50, Words.High(15)), (59, 50, Words.High(15)));
        // An orthographic size of 4.5 on a square target shows 9 by 9 units, here 45.5 to 54.5 on
        // both axes.
        var camera = Window.mapCamera = new SceneObject().Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.Target) = (true, 4.5f, new RenderTexture(8, 8));
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(50, 9, 50), new Vector3(90, 0, 0));

        Manager.InitMap(100, 0, 0, 0, screenGridCount: 30, offsetScale: 0.5f);
        Window.SetScale(1, 50, 50);
        Engine.Step();

        // Grid points 45 to 55 are on screen; two columns are added on both sides, and one row before.
        Assert.Equal(Enumerable.Range(43, 15), Enumerable.Range(0, 100).Where(x => Window.IsGridVisible(x, 50)));
        Assert.Equal(Enumerable.Range(44, 12), Enumerable.Range(0, 100).Where(z => Window.IsGridVisible(50, z)));
        Assert.Equal((true, false), (Window.IsRectVisible(41, 50, 1, 1), Window.IsRectVisible(40, 50, 1, 1)));
        Assert.Equal(50, Assert.Single(Manager.autoGrids.Values).GridX);
    }

    [Fact]
    public void Each_cell_but_a_hollow_one_is_drawn_in_the_materials_that_its_blend_needs()
    {
        Words.Map(300, (150, 150, Words.Flat | Words.Hollow));
        Manager.InitMap(300, 0, 0, 0, screenGridCount: 120, offsetScale: 0.5f);
        Window.SetScale(1, 150, 150);
        Engine.Step();

        // Row by row, with x running fastest, because the comparisons below depend on the order of
        // the quads.
        var cells = Enumerable.Range(0, 120 * 120).Select(i => (X: 90 + (i % 120), Z: 90 + (i / 120)))
            .Where(cell => cell != (150, 150)).ToList();
        // A weight between -1 and 0 puts a cell in both submeshes; -1 leaves only the second, and
        // 0 or more only the first.
        Assert.Equal(cells.Where(cell => TerrainUtils.GetGroundAlpha(cell.X, cell.Z) > -1), CellsOf(Ground, 0));
        Assert.Equal(cells.Where(cell => TerrainUtils.GetGroundAlpha(cell.X, cell.Z) < 0), CellsOf(Ground, 1));
        Assert.InRange(CellsOf(Ground, 1).Count, 1, cells.Count - 1);

        // A quad's first corner is written last by that quad, with its weight half as strong again.
        var corners = Ground.GetTriangles(0).ToArray().Concat(Ground.GetTriangles(1).ToArray()).Chunk(QuadIndexes)
            .Select(quad => quad[0])
            .Select(first => (Weight: Math.Abs(WeightAt(Ground.Vertices[first])), Alpha: Ground.Colors[first].A / 255f))
            .ToList();
        // Alpha is stored in 8 bits, hence the tolerance: one step is 1/255, about 0.004. A weight
        // of -0.4 gives 0.6.
        Assert.All(corners, corner => Assert.Equal(Math.Min(1, 1.5f * corner.Weight), corner.Alpha, 0.005f));
        // At least one weight must be low enough to escape the clamp to 1, or the factor 1.5 would
        // go untested.
        Assert.Contains(corners, corner => corner.Weight is > 0.1f and < 0.6f);
    }

    private float WeightAt(Vector3 vertex)
    {
        var corner = vertex + Window.Transform.Position;
        return TerrainUtils.GetGroundAlpha(corner.X, corner.Z);
    }

    [Fact]
    public void A_mini_map_narrower_than_the_window_has_whole_quads()
    {
        Manager.LoadMiniMap("strip", 0, 0, width: 3, height: 12);
        Manager.InitMiniMap(margin: 0, screenGridCount: 8, offsetScale: 0.5f);
        Window.SetScale(1, 4, 6);
        Window.ActiveGrids();
        Engine.Step();

        // The ground covers the whole window, 8 cells and so 9 points a side, while the grid stops
        // at the map's 3 columns, which are 4 points across.
        Assert.Equal(9 * 9, Ground.VertexCount);
        Assert.Equal(4 * 9, Grid.VertexCount);
    }

    [Fact]
    public void A_window_that_is_set_up_for_another_map_keeps_nothing_of_the_last_one()
    {
        Show((0, 0, Words.Lake(15)), (1, 1, Words.Root(Tree)));

        Manager.LoadMiniMap("hills", 0, 0, width: 2, height: 2);
        Manager.InitMiniMap(margin: 0, screenGridCount: 10, offsetScale: 0.5f);
        MoveTo(5, 5);

        Assert.Equal(TerrainType.eHigh, CellAt(0, 0).TerrainType);
        Assert.Equal((4, 0), (Manager.autoGrids.Count, Manager.decoList.Count));
    }

    [Fact]
    public void A_damaged_or_missing_map_fails_the_script_and_the_next_load_works()
    {
        SetGlobal("map", Manager);

        // Here pcall turns the script error into a false result; an error that escaped would
        // itself fail the test.
        Assert.Equal(false, Run("return pcall(map.LoadMapData, map, 'absent', 1)"));
        Assert.Equal(false, Run("map:LoadMapData('hills', 2) return pcall(map.LoadMapData, map, 'broken', 2)"));
        Assert.Equal(false, Run("return pcall(map.LoadMapData, map, 'absent', 9)"));
        // The failed load with size 9 has left the size of the last good map.
        Assert.Equal(2, TerrainUtils.MapColSize);
        Assert.Equal(false, Run("return pcall(map.GetTerrainType, map, 2, 0)"));
        Assert.Equal(true, Run("map:LoadMapData('hills', 2) return map:GetTerrainType(0, 0) == TerrainType.eHigh"));
    }

    [Fact]
    public void The_grid_leaves_out_blocked_and_taken_cells_and_the_kingdom()
    {
        Words.Map(5, (0, 0, Words.Flat | Words.Blocked), (0, 4, Words.High(15)));
        SetGlobal("takenColumn", 4);
        Manager.InitMap(5, kingdomSize: 3, 0, 0, screenGridCount: 8, offsetScale: 0.5f);
        Window.SetScale(1, 2, 2);

        Window.ActiveGrids();

        // Of 25 cells, column 4 takes away 5, the blocked corner 1 and the kingdom, 3 by 3 in the
        // middle, 9, which leaves 10.
        Assert.Equal(
            [(1, 0), (2, 0), (3, 0), (0, 1), (0, 2), (0, 3), (0, 4), (1, 4), (2, 4), (3, 4)], CellsOf(Grid, 0));
        Assert.Equal(TerrainUtils.HighLowOffset, Grid.Bounds.Max.Y, 1e-5f);
    }

    [Fact]
    public void The_grid_flashes_while_the_focus_pushes_against_the_border()
    {
        Show();
        var grid = Window.gridMesh;
        Assert.False(grid.SceneObject.IsActiveSelf);

        // A focus at column 2 would need the window of 10 cells to start at -3, which is outside
        // the map.
        for (var frame = 0; frame < 60; frame++)
        {
            MoveTo(2, 5);
        }

        Assert.Equal(OverlayStatus.Showing, grid.Status);
        Assert.Equal(0.6f, grid.Get<MeshRenderer>()!.Material!.Color.A);
        Engine.RunFor(0.35f);
        Assert.Equal(OverlayStatus.FadeOut, grid.Status);
        Engine.RunFor(0.2f);
        Assert.False(grid.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void The_switched_on_grid_stays_even_at_the_border()
    {
        Show();
        Window.SwitchActiveGrids();
        MoveTo(2, 5);
        Engine.RunFor(2);
        Assert.Equal(OverlayStatus.Showing, Window.gridMesh.Status);

        Window.SwitchActiveGrids();
        Engine.RunFor(0.35f);
        Assert.Equal(OverlayStatus.Hiding, Window.gridMesh.Status);
    }

    /// <summary>
    /// The first index of a quad has to point at the cell's lowest corner, as the cell is read from
    /// that vertex alone. The casts cut towards zero.
    /// </summary>
    private List<(int X, int Z)> CellsOf(Mesh mesh, int submesh) =>
    [
        .. mesh.GetTriangles(submesh).ToArray().Chunk(QuadIndexes)
            .Select(quad => mesh.Vertices[quad[0]] + Window.Transform.Position)
            .Select(corner => ((int)corner.X, (int)corner.Z)),
    ];
}
