/*
 * Tests the window that a procedural terrain shows and what is laid over it: the cell grid, a
 * scripted road and water. Moving the window takes effect in whole sub-cells, and the camera
 * decides which of them count as visible. Most tests place both through Show, let the engine step,
 * and compare the window's numbers or the resulting meshes with places worked out by hand.
 */
using Quorrel.Client.Batches;
using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Procedural;

namespace Quorrel.Client.Tests.Terrain.Procedural;

public sealed class WindowTests : ProceduralTerrainTest
{
    /// <summary>
    /// Recovers the drawn cells from the mesh: six indices make a quad, whose first vertex, moved
    /// to the world and rounded, is the cell's corner.
    /// </summary>
    private List<(int X, int Z)> GridCells
    {
        get
        {
            var mesh = MeshOf(Terrain.gridMesh);
            return [.. mesh.GetTriangles().ToArray().Chunk(6)
                .Select(quad => mesh.Vertices[quad[0]] + Terrain.Transform.Position)
                .Select(corner => ((int)MathF.Round(corner.X), (int)MathF.Round(corner.Z)))];
        }
    }

    [Fact]
    public void The_window_moves_by_whole_sub_cells_and_zooms_up_to_its_limit()
    {
        Show(30, 40);
        // The window begins half its width and one sub-cell before the focus: 30 - 10 - 0.5 = 19.5
        // lies in cell 19, and 40 gives 29 likewise.
        Assert.Equal((19, 29), (Terrain.LeftGrid, Terrain.TopGrid));
        // The focus is rounded to sub-cells of 0.5: 30.2 still rounds to 30, which is no move, but
        // 30.3 rounds to 30.5.
        Assert.False(Terrain.MoveTo(30.2f, 40));
        Assert.True(Terrain.MoveTo(30.3f, 40));

        Show(60, 60, zoom: 5);
        // The zoom of 5 is cut to 3, where a sub-cell is 1.5 wide: 60 - 30 - 1.5 = 28.5, in cell
        // 28.
        Assert.Equal((3, 28), (Terrain.Zoom, Terrain.LeftGrid));
        Assert.True(Terrain.IsRectVisible(59, 59, 1, 1));
        Assert.False(Terrain.IsRectVisible(59, 29, 2, 2));
        Assert.Throws<ArgumentException>(() => Terrain.SetScale(float.NaN, 0, 0));
    }

    [Fact]
    public void The_first_move_draws_the_ground_even_if_the_window_begins_at_the_origin()
    {
        Aim(10.3f, 10.3f);
        // 10.3 rounds to 10.5, so the window begins at sub-cell 0 on both axes. An unmoved window
        // might hold those same numbers, yet this move must still report a change and draw.
        Assert.True(Terrain.MoveTo(10.3f, 10.3f));
        Engine.Step();

        Assert.Equal((0, 0), (Terrain.LeftSub, Terrain.TopSub));
        Assert.NotEqual(0, MeshOf(Terrain.groundMesh).VertexCount);
    }

    [Theory]
    [InlineData(50, 20, false)]
    [InlineData(90, 0, false)]
    [InlineData(12, 250, false)]
    [InlineData(60, 135, true)]
    public void The_visible_sub_cells_are_those_that_the_camera_shows(float pitch, float yaw, bool orthographic)
    {
        (Eye.Orthographic, Eye.OrthographicSize) = (orthographic, 3);
        Eye.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        Show(30.1f, 40.2f);

        for (var row = 0; row < 41; row++)
        {
            var columns = Enumerable.Range(0, 41);
            // Tests the centre of each sub-cell, half a unit wide, against a view enlarged by 0.3
            // at the sides, 0.24 below and 0.03 above, so that the ground reaches a little beyond
            // the screen.
            var seen = columns.Where(column =>
                Eye.WorldToViewport(new Vector3(column + Terrain.LeftSub + 0.5f, 0, row + Terrain.TopSub + 0.5f) / 2)
                    is { X: >= -0.3f and <= 1.3f, Y: >= -0.24f and <= 1.03f, Z: > 0 }).ToList();
            // A row in which only one sub-cell is seen counts as empty.
            Assert.Equal(seen.Count > 1 ? seen : [], columns.Where(column => Terrain.IsSubVisible(column, row)));
        }
    }

    [Fact]
    public void The_grid_covers_the_free_cells_in_view()
    {
        // Set before the grid is shown, because the script is asked which cells are taken.
        Run("takenColumn = 46");
        Show(50, 50);
        Terrain.ActiveGrids();
        Engine.RunFor(1);

        // Column 46 is taken by the script, and 48 to 51 are the four cells of the kingdom in the
        // middle of the map, so neither has grid cells.
        Assert.Equal(
            [45, 47, 52, 53], GridCells.Where(cell => cell is { X: >= 45 and <= 53, Z: 50 }).Select(cell => cell.X));
        Assert.All(GridCells, cell => Assert.True(Terrain.IsGridVisible(cell.X, cell.Z)));
        Assert.Equal(new Color(1, 0, 0, 0.6f), Terrain.gridMesh.Get<MeshRenderer>()!.Material!.Color);

        Terrain.DeactiveGrids();
        // Hiding is gradual: the grid fades out first and is switched off within 0.4 seconds.
        Engine.RunFor(0.4f);
        Assert.False(Terrain.gridMesh.IsActiveAndEnabled);
    }

    [Fact]
    public void The_grid_flashes_at_the_border_of_the_map_and_ends_there()
    {
        Show(8.1f, 50, zoom: 2);
        Assert.Equal(OverlayStatus.Hiding, Terrain.gridMesh.Status);

        // Nobody asks for the grid here; reaching x = 8 at zoom 2 is enough, while 8.1 was not.
        // Its first column is 0 although the window begins outside the map.
        Show(8, 50, zoom: 2);
        Assert.Equal((OverlayStatus.FadeIn, 0), (Terrain.gridMesh.Status, GridCells.Min(cell => cell.X)));
        // The flash ends by itself within 0.9 seconds, without a call to DeactiveGrids.
        Engine.RunFor(0.9f);
        Assert.Equal(OverlayStatus.Hiding, Terrain.gridMesh.Status);
    }

    [Fact]
    public void A_road_that_a_script_lays_follows_the_ground()
    {
        var group = RectsGroup.Create("plain.mat", hasUv: true, hasColor: true, hasUv2: true);
        SetGlobal("group", group);
        SetGlobal("terrain", Terrain);
        // The heights of 9 must be ignored: the road's four vertices take the ground's height plus
        // the offset of 0.25.
        Run("Road(group, 1, 1, 1, terrain, 0.25):Initiate(Vector3(3, 9, 4), Vector3(8, 9, 6))");
        Engine.Step();

        Assert.Equal(4, MeshOf(group).VertexCount);
        Assert.All(MeshOf(group).Vertices.ToArray(), at => Assert.Equal(Terrain.CalY(at.X, at.Z) + 0.25f, at.Y));
    }

    [Fact]
    public void Water_is_level_and_takes_its_colour_from_the_ground()
    {
        var water = new SceneObject("Water").Add<TerrainWater>();
        water.Initiate(uvScale: 1, Terrain, rows: 1, columns: 4, maxLevel: 1);
        water.BrightRate = 0.5f;
        // The position is in sub-cells: 85 / 2 is cut down to 42 and 100 / 2 is 50, and four
        // columns and one row lead to (46, 51).
        water.MoveTo(85, 100);

        var mesh = MeshOf(water);
        // Four columns need five vertices a row, so the vertex behind vertex 0 is number 5.
        Assert.Equal([0, 5, 1, 1, 5, 6], mesh.GetTriangles()[..6]);
        Assert.Equal((new Vector3(42, 0, 50), new Vector3(46, 0, 51)), (mesh.Vertices[0], mesh.Vertices[^1]));
        // The first vertex lies outside the black square, which begins at 43, and is blue; the
        // last lies inside and is red, both at half brightness.
        Assert.Equal<Color32>([TerrainWater.Blue * 0.5f, TerrainWater.Red * 0.5f], [mesh.Colors[0], mesh.Colors[^1]]);
    }
}
