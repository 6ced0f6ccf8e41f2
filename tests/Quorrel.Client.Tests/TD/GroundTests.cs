/*
 * Checks the ground mesh, the grid overlay, the path lines and the tower range ring on the "bend"
 * level. The constructor loads that level before each test, so Field already holds its terrain and
 * path list. Some tests go through the script and others call the objects directly; those about
 * change over time then run the engine and read the status or the material.
 */
using Quorrel.Client.TD.Field;
using Quorrel.Client.TD.Ground;
using Quorrel.Client.Terrain;

namespace Quorrel.Client.Tests.TD;

/// <summary>The ground, and what is drawn on it: the grid, the path lines and a tower's range.</summary>
public sealed class GroundTests : BattlefieldTest
{
    public GroundTests() => Field.LoadMapData("bend");

    private TDGridMesh Grid => Field.terrain.gridMesh;

    [Fact]
    public void The_ground_has_a_margin_and_the_grid_covers_the_map()
    {
        Assert.False(Grid.IsActiveAndEnabled);
        Run("field.terrain:SwitchActiveGrids()");

        var ground = Field.terrain.groundMesh.Get<MeshRenderer>()!.Mesh!;
        var grid = Grid.Get<MeshRenderer>()!.Mesh!;
        // The map is 10 by 8 cells with a margin of 15 on each side: x runs from -15 to 10 + 15,
        // and z from -15 to 8 + 15.
        Assert.Equal(Bounds.FromCorners(new(-15, 0, -15), new(25, 0, 23)), ground.Bounds);
        // A mesh of 40 by 38 squares has one more vertex than squares along each axis, and two
        // triangles, or six indices, per square.
        Assert.Equal((41 * 39, 40 * 38 * 6), (ground.VertexCount, ground.GetTriangles().Length));
        Assert.Equal((11 * 9, 80 * 6), (grid.VertexCount, grid.GetTriangles().Length));
    }

    /// <summary>
    /// On this map x = 0 and z = 7 are border cells, while (5, 4) lies inside. A grid that was
    /// switched on stays visible after the flash; otherwise it is hidden again within 0.9 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false, OverlayStatus.FadeIn, OverlayStatus.Hiding)]
    [InlineData(5, 7, false, OverlayStatus.FadeIn, OverlayStatus.Hiding)]
    [InlineData(5, 4, false, OverlayStatus.Hiding, OverlayStatus.Hiding)]
    [InlineData(0, 4, true, OverlayStatus.FadeIn, OverlayStatus.Showing)]
    public void The_border_flashes_a_grid_that_is_off(int x, int z, bool isOn, OverlayStatus first, OverlayStatus later)
    {
        Run(isOn ? "field.terrain:ActiveGrids()" : "");
        Field.terrain.MoveTo(x, z);
        Assert.Equal(first, Grid.Status);

        Engine.RunFor(0.9f);
        Assert.Equal(later, Grid.Status);
    }

    [Fact]
    public void The_toolbox_measures_by_the_battle_map()
    {
        Assert.True(TDTerrainUtils.IsGridInAllRange(9.5f, 0, 0));
        Assert.False(TDTerrainUtils.IsGridInAllRange(9.6f, 0, 0));
        // The fractions are dropped and the row counts in thousands: 3 * 1000 + 12.
        Assert.Equal(3012L, Run("return TDTerrainUtils.XZToIndex(12.7, 3.2)"));
        Assert.Equal(0.0455f, TDTerrainUtils.GetSlopeHeight(true, true, 0.4f), tolerance: 1e-5f);
        Assert.Equal(-0.033f, TDTerrainUtils.GetSlopeHeight(false, false, 1), tolerance: 1e-5f);
    }

    [Fact]
    public void A_path_line_rounds_its_corners_and_grows_by_further_points()
    {
        var line = Field.pathList[^1];

        var points = line.lineRender.Points;
        Assert.Equal(28, points.Length);
        // The corner at (10, 0) is cut one unit before and after it. Its middle is that of a
        // quadratic curve with the corner as control point: x = 0.25 * 9 + 0.5 * 10 + 0.25 * 10 =
        // 9.75.
        Vector3[] expected = [new(0, 0, 0), new(9, 0, 0), new(9.75f, 0, 0.25f), new(10, 0, 1), new(10, 0, 10)];
        Assert.Equal(expected, new[] { 0, 9, 14, 18, 27 }.Select(at => points[at]), Near.Enough);

        // The stretch of 0.6 is shorter than a corner's reach, so the next corner begins at (10, 10) itself.
        line.SetPathPoints([new() { _posX = 10_600, _posZ = 10_000 }, new() { _posX = 10_600 }]);
        Assert.Equal(64, line.lineRender.PointCount);
        // The earlier points were not passed again, yet the line still runs through (10, 10), so
        // the call extends the path and does not replace it.
        Assert.Equal(new Vector3(10, 0, 10), line.lineRender.GetPoint(45), Near.Enough);
    }

    /// <summary>
    /// The alpha is twice the rate, held between 0 and 1: 0.25 gives 0.5, and 0.7 would give 1.4
    /// but stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.7f, 1)]
    [InlineData(-1, 0)]
    public void A_path_line_fades_by_itself(float rate, float alpha)
    {
        Field.pathList[0].SetColorRate(rate);

        Assert.Equal(new Color(0.8f, 0, 0, alpha), Field.pathList[0].lineRender.Material!.Color);
        // Another line keeps its colour, which a material shared between the lines would not
        // allow.
        Assert.Equal(Color.White, Field.pathList[1].lineRender.Material!.Color);
    }

    [Fact]
    public void The_range_ring_grows_to_the_range_and_stays()
    {
        var material = new Material(Shader.Find("Unlit/Texture"));
        var ring = Field.cameraTransform.SceneObject.Add<TDScreenEffect_TowerRange>(effect => effect.mat = material);
        ring.Hide();

        ring.Show(6, new Vector3(1, 2, 3));
        Engine.Step(30);
        // The ring is still growing after 30 frames. At that pace it would pass 6 within the next
        // 30, so the second reading also shows that it stops at the range.
        Assert.Equal(4, material.GetFloat("_ScanRange"), tolerance: 0.01f);
        Engine.Step(30);
        Assert.Equal((6, new Vector4(1, 2, 3, 0)), (material.GetFloat("_ScanRange"), material.GetVector("_CenterPos")));
    }
}
