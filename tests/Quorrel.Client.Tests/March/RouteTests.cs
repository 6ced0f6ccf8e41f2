/*
 * Follows marching routes from cell lists to drawn lines. The constructor provides what drawing
 * needs: a line prefab in local content, a main camera and a map. Tests then build a route with
 * CreatePathData, or a drawer through Draw, and compare points. What a drawer shows depends on the
 * window held by the shared UpdateManager, so SetWindow must come before PointsOf is read. Cells
 * are flat x, z pairs with their centre half a unit in: cell (3, 0) lies at (3.5, 0.5). The last
 * tests check clipping and direction arithmetic without a drawer.
 */
using MarchSimulator;
using Quorrel.Client.Assets;
using Quorrel.Client.March;
using Quorrel.Client.Tests.Terrain;
using Quorrel.Engine.Rendering.Lines;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.March;

public sealed class RouteTests : ScriptTest
{
    public RouteTests()
    {
        Engine.Folder.Write(
            "content/bundles/routes/PathLine.prefab", """{ "components": [{ "type": "LineRenderer" }] }""");
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        Words.Map(120);
    }

    [Fact]
    public void An_own_route_merges_straight_steps_and_rounds_its_corners()
    {
        // Cell (1, 0) lies on the straight leg to (3, 0) and yields no point. The corner at (3.5,
        // 0.5) becomes six points, from 0.45 before it to 0.45 after it, lifted by 0.01 while both
        // ends stay at 0.
        var route = MapPathUtil.CreatePathData(1, [0, 0, 1, 0, 3, 0, 3, 3], null, isSelfArmy: true, isSpy: false)!;

        AssertPoints(
            [
                new(0.5f, 0, 0.5f), new(3.05f, 0.01f, 0.5f), new(3.212f, 0.01f, 0.518f), new(3.338f, 0.01f, 0.572f),
                new(3.428f, 0.01f, 0.662f), new(3.482f, 0.01f, 0.788f), new(3.5f, 0.01f, 0.95f), new(3.5f, 0, 3.5f),
            ],
            route.AllPoses);
        // The corner's six points are split three and three between the runs, and an end index is
        // one past the run's last point.
        Assert.Equal([(0, 4, 0.5f), (4, 8, 2.5f)], route.Lines.Select(run => (run.StartIndex, run.EndIndex, run.ToZ)));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    public void An_own_route_has_points_at_the_foot_and_on_the_crest_of_a_ramp(int fromZ, int toZ)
    {
        Words.Map(9, (1, 2, Words.Ramp(3, 0, true)), (1, 3, Words.Ramp(12, 0, true)), (1, 5, Words.High(15)));

        var route = MapPathUtil.CreatePathData(1, [1, fromZ, 1, toZ], null, isSelfArmy: true, isSpy: false)!;

        // Sorting by Z lets one expected list serve both directions of travel.
        AssertPoints(
            [new(1.5f, 0, 0.5f), new(1.5f, 0.01f, 2), new(1.5f, 0.479f, 3.5f), new(1.5f, 0.62f, 5.5f)],
            [.. route.AllPoses.OrderBy(point => point.Z)]);
    }

    [Fact]
    public void Requests_that_differ_only_in_the_middle_share_their_id_and_route()
    {
        var first = Draw([1, 2, 5, 2, 5, 6], isOwn: true);
        var second = Draw([1, 2, 1, 6, 5, 6], isOwn: true);
        SetWindow(0, 0, 60);

        // The first cell (1, 2) and the last (5, 6) have terms here; the middle one, (5, 2) or (1,
        // 6), has none, so both requests get the same number.
        const ulong Id = (6UL << 54) + (1UL << 42) + (2UL << 30) + (5 << 18) + (6 << 6) + (1 << 4) + (3 << 2) + 2;
        Assert.Equal($"Paths/Path_{Id}", second.Transform.Path);
        Assert.NotSame(first, second);
        Assert.Equal(PointsOf(first), PointsOf(second));
    }

    [Fact]
    public void A_degenerate_route_fails_the_script_and_the_next_one_works()
    {
        // A single cell gives nil without an error, whereas the two calls below raise one, which
        // pcall turns into false.
        Assert.Null(Run("return MapPathUtil.Draw({ 1, 1 }, { 0, 0 }, true, false)"));
        Assert.Equal(false, Run("return pcall(MapPathUtil.Draw, { 1, 1, 4, 4 }, { 0 }, true, false)"));
        Assert.Equal(false, Run("return pcall(MapPathUtil.Draw, { 1, 1, 1, 1, 4, 4 }, { 0, 0 }, true, false)"));
        Assert.NotNull(Run("return MapPathUtil.Draw({ 1, 1, 2, 2, 4, 4 }, { 0, 0 }, true, false)"));
        // The one child belongs to the last call, so the failed calls left no drawer behind.
        Assert.Equal(1, MapPathUtil.PathParent.Transform.ChildCount);
    }

    [Fact]
    public void An_own_route_draws_only_its_runs_near_the_window()
    {
        var drawer = Draw([0, 0, 40, 0, 40, 100, 80, 100], isOwn: true);

        SetWindow(30, 40, 20);
        // The window spans x 30 to 50 and z 40 to 60 and meets the middle run alone, which has
        // half a corner at either end: 3 + 3 = 6 points.
        Assert.Equal(6, PointsOf(drawer).Length);
        Assert.All(PointsOf(drawer), point => Assert.Equal(40.5f, point.X, 0.2f));

        drawer.Active = false;
        SetWindow(90, 40, 20);
        // While inactive, the drawer keeps its old points although the window has left the route.
        Assert.Equal(6, PointsOf(drawer).Length);

        drawer.Active = true;
        // The window has to differ from the last one, because the ticker does not repeat its
        // drawing callback for a window at rest.
        SetWindow(91, 40, 20);
        Assert.Equal((0, false), (PointsOf(drawer).Length, drawer.IsVisible));
    }

    [Fact]
    public void Another_army_shows_once_placed_and_bends_its_line_where_it_is()
    {
        var army = Draw([10, 50, 110, 50], isOwn: false);
        var spy = Draw([10, 50, 90, 50], isOwn: true, isSpy: true);
        SetWindow(40, 20, 60);
        Assert.Empty(PointsOf(army));

        army.SetDLineStart(60.5f, 0, 50.5f);
        spy.SetDLineStart(60.5f, 0, 50.5f);
        Engine.RunFor(0.15f);
        // The window cuts both lines at x = 40. The army's line bends at 60.5, where it was
        // placed, and is cut again at 100; the spy's has no bend and ends at its own goal, 90.5.
        AssertPoints([new(40, 0, 50.5f), new(60.5f, 0, 50.5f), new(100, 0, 50.5f)], PointsOf(army));
        AssertPoints([new(40, 0, 50.5f), new(90.5f, 0, 50.5f)], PointsOf(spy));

        spy.DestroySelf();
        army.SetDLineStart(20.5f, 0, 50.5f);
        Engine.Step(2);
        AssertPoints([new(40, 0, 50.5f), new(100, 0, 50.5f)], PointsOf(army));
    }

    [Fact]
    public void Clipping_agrees_with_walking_along_the_line()
    {
        const int Samples = 2000;
        var random = new Random(3);
        // This test has no drawer, so an empty callback gives the ticker a subscriber before the
        // window is set.
        SetWindowForOneSubscriber(1100, 1120, 30);
        for (var trial = 0; trial < 2000; trial++)
        {
            // Near the map's far corner, where precision is worst; a third of the lines are level or all but level.
            var from = new Vector2(random.Next(1070, 1160), random.Next(1090, 1180)) + new Vector2(0.5f);
            var to = new Vector2(random.Next(1070, 1160), random.Next(1090, 1180)) + new Vector2(0.5f);
            to = trial % 6 == 0 ? to with { X = from.X }
                : trial % 3 == 0 ? to with { Y = from.Y + (random.Next(3) * 1e-3f) }
                : to;
            var line = new PathLineDirect(from.X, from.Y, to.X, to.Y, 0, 2);
            // The sampled walk is the reference. A line is at most 89 * sqrt(2), about 126, long,
            // so samples lie up to 0.063 apart, which the tolerance of 0.1 covers.
            var walk =
                Enumerable.Range(0, Samples + 1).Select(i => Vector2.Lerp(from, to, (float)i / Samples)).ToList();
            var inside = walk.FindAll(point => point is { X: >= 1100 and <= 1130, Y: >= 1120 and <= 1150 });
            var nearest = walk.Min(point => Vector2.Distance(point, new Vector2(1115, 1135)));

            var meets = line.GetCrossPos(1100, 1120, 30, out var start, out var end);

            if (inside.Count > 1)
            {
                Assert.True(meets);
                Assert.InRange(Vector2.Distance(inside[0], new Vector2(start.X, start.Z)), 0, 0.1f);
                Assert.InRange(Vector2.Distance(inside[^1], new Vector2(end.X, end.Z)), 0, 0.1f);
            }
            else
            {
                // With at most one sample inside, a true crossing is shorter than two sample
                // steps, about 0.126, and may be reported or not.
                Assert.True(!meets || Vector3.Distance(start, end) < 0.15f);
            }

            // IsInScreen is held to the circle of radius 15 inside the window, not to the window's
            // corners, which lie 21.2 from its centre. Within 0.05 of the circle either answer
            // passes.
            Assert.True(Math.Abs(nearest - 15) < 0.05f || line.IsInScreen() == nearest < 15);
        }
    }

    [Theory]
    [InlineData(Directions.N, 2, 10)]
    [InlineData(Directions.W, 0, 7)]
    [InlineData(Directions.NE, 5, 10)]
    [InlineData(Directions.SW, 0, 5)]
    [InlineData(Directions.NONE, 2, 7)]
    public void A_point_moves_along_its_direction_to_the_edge(int direction, int edgeX, int edgeZ)
    {
        var (x, z) = (2, 7);

        // NE gains three on both axes and stops at z = 10, giving (5, 10); SW loses two and stops
        // at x = 0, giving (0, 5); NONE leaves the point alone.
        MapPathUtil.GetCrossPoint(0, 10, 0, 10, direction, ref x, ref z);

        Assert.Equal((edgeX, edgeZ), (x, z));
    }

    /// <summary>
    /// Two cases have no shorter way: an unchanged heading counts as left, a reversal does not.
    /// </summary>
    [Theory]
    [InlineData(Directions.N, Directions.NW, true)]
    [InlineData(Directions.E, Directions.N, true)]
    [InlineData(Directions.E, Directions.E, true)]
    [InlineData(Directions.NW, Directions.N, false)]
    [InlineData(Directions.N, Directions.S, false)]
    [InlineData(Directions.S, Directions.N, false)]
    public void A_turn_is_taken_the_shorter_way_round(int from, int to, bool isLeft) =>
        Assert.Equal(isLeft, Directions.IsTurningLeft(from, to));

    private static PathDrawer Draw(int[] cells, bool isOwn, bool isSpy = false) =>
        MapPathUtil.Draw(cells, [1, 3], isOwn, isSpy)!;

    private static Vector3[] PointsOf(PathDrawer drawer) => drawer.Get<LineRenderer>()!.Points;

    private static void AssertPoints(Vector3[] expected, Vector3[] actual) =>
        Assert.Equal(expected, actual, (a, b) => Vector3.Distance(a, b) < 1e-3f);

    private void SetWindow(int minX, int minZ, int size)
    {
        var ticker = UpdateManager.Instance;
        (ticker.MinX, ticker.MinZ, ticker.Size) = (minX, minZ, size);
        // Callbacks go out once 0.15 seconds have gathered, so a shorter run could leave the
        // drawers with the old window.
        Engine.RunFor(0.15f);
    }

    private void SetWindowForOneSubscriber(int minX, int minZ, int size)
    {
        UpdateManager.Instance.RegistUpdate(() => { });
        SetWindow(minX, minZ, size);
    }
}
