using System.Text.RegularExpressions;
using CsCheck;
using Quorrel.Engine.Navigation;

namespace Quorrel.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    /// <summary>How a grid's open cells are made into polygons.</summary>
    public enum Cut
    {
        Squares,
        Triangles,

        /// <summary>One rectangle for each run of a row, so that corners lie on the edges of other polygons.</summary>
        Strips,
    }

    [Theory]
    [InlineData(Cut.Squares, false)]
    [InlineData(Cut.Triangles, false)]
    [InlineData(Cut.Strips, false)]
    [InlineData(Cut.Triangles, true)]
    [InlineData(Cut.Strips, true)]
    public void Paths_are_as_short_as_a_brute_force_search_finds(Cut cut, bool isWarped) =>
        Gen.Int.Sample(seed => CrossRandomGround(new Random(seed), cut, isWarped), iter: 60, threads: 1);

    [Fact]
    public void A_road_that_passes_over_itself_is_walked_the_long_way_round()
    {
        // East along the ground, north up a ramp, back west, and south across the first stretch.
        new SceneObject().Add<NavigationSurface>().Data = new NavigationData
        {
            Vertices =
            [
                new(0, 0, 0), new(6, 0, 0), new(6, 0, 1), new(0, 0, 1), new(5, 0, 1), new(6, 3, 4), new(5, 3, 4),
                new(6, 3, 5), new(0, 3, 5), new(0, 3, 4), new(1, 3, 4), new(1, 3, 0), new(0, 3, 0),
            ],
            Polygons = [[0, 1, 2, 4, 3], [4, 2, 5, 6], [6, 5, 7, 8, 9, 10], [9, 10, 11, 12]],
        };
        var above = new Vector3(0.5f, 3, 0.5f);
        NavigationAgent agent = SendAloft(above with { Y = 0 }, above, speed: 0);

        Engine.Step();
        Assert.Equal(15.06f, LevelLength(agent), tolerance: 0.05f);

        agent.Speed = 8;
        Engine.RunFor(2);
        Assert.Equal(above, agent.Transform.Position, new Near(0.01f));
    }

    [Theory]
    [InlineData(Cut.Squares)]
    [InlineData(Cut.Triangles)]
    public void Agents_that_stand_in_the_way_hold_nobody_up_for_ever(Cut cut)
    {
        string[] rows = ["#####", "....#", "#####", "#....", "#####"];
        Lay(rows, cut);
        var random = new Random(1);
        for (int round = 0; round < 10; round++)
        {
            NavigationAgent[] standing =
                [.. Enumerable.Range(0, 8).Select(_ => Send(RandomPoint(rows, random), default, speed: 0))];
            Array.ForEach(standing, agent => agent.Radius = 0.3f + random.NextSingle());
            NavigationAgent walker = Send(new(0.5f, 0.5f), new(4.5f, 4.5f), speed: 4);

            Engine.RunFor(30);

            Assert.Equal((PathStatus.Complete, 0), (walker.Status, walker.RemainingDistance));
            Array.ForEach([walker, .. standing], agent => agent.Enabled = false);
        }
    }

    [Fact]
    public void A_crowd_gets_through_a_narrow_bend_without_leaving_the_road()
    {
        string[] rows = ["######.#####", "######.#...#", "########...#", "######.....#", "######..####"];
        Lay(rows);
        var random = new Random(1);
        var goal = new Vector2(8.5f, 4.5f);
        List<NavigationAgent> walking =
        [
            .. Enumerable.Range(0, 200)
                .Select(_ => Send(new(random.NextSingle() * 6, random.NextSingle() * 5), goal, 2)),
        ];

        for (int frame = 0; frame < 60 * 40 && walking.Count > 0; frame++)
        {
            Engine.Step();
            Assert.All(walking, agent => Assert.True(IsOpen(rows, Flat(agent))));
            walking.FindAll(agent => Vector2.Distance(Flat(agent), goal) < 0.5f)
                .ForEach(agent => agent.Enabled = false);
            walking.RemoveAll(agent => !agent.Enabled);
        }

        Assert.Empty(walking);
    }

    [Fact]
    public void A_crowd_walks_the_same_ways_whatever_order_its_agents_joined_in()
    {
        // A dense crowd through the bend, where every agent has many neighbours to make way for. The crowd may keep
        // its agents in any order; not a bit of a path may depend on it.
        string[] rows = ["######.#####", "######.#...#", "########...#", "######.....#", "######..####"];
        Lay(rows);
        var random = new Random(2);
        Vector2[] starts =
            [.. Enumerable.Range(0, 150).Select(_ => new Vector2(random.NextSingle() * 6, random.NextSingle() * 3))];

        Assert.Equal(Walk([.. starts.Index()]), Walk([.. starts.Index().Reverse()]));
        Assert.Equal(Walk([.. starts.Index()]), Walk([.. starts.Index().OrderBy(_ => random.Next())]));

        Vector3[] Walk((int Index, Vector2 Start)[] joining)
        {
            var crowd = new NavigationAgent[joining.Length];
            foreach ((int index, Vector2 start) in joining)
            {
                crowd[index] = Send(start, new(8.5f, 4.5f), 2);
            }

            Engine.RunFor(4);
            Vector3[] reached = Array.ConvertAll(crowd, agent => agent.Transform.Position);
            Array.ForEach(crowd, agent => agent.SceneObject.DestroyNow());
            return reached;
        }
    }

    [Fact]
    public void Agents_on_one_spot_part_the_same_ways_wherever_the_crowd_keeps_them()
    {
        // Each of those that leave moves the last of the pile into its slot, which turns the pile's order round.
        Lay(["##########", "##########", "##########"]);
        Assert.Equal(Part(leaving: 0), Part(leaving: 3));

        Vector3[] Part(int leaving)
        {
            NavigationAgent[] leavers =
                [.. Enumerable.Range(0, leaving).Select(_ => Send(new(9.5f, 2.5f), default, speed: 0))];
            NavigationAgent[] pile =
                [.. Enumerable.Range(0, 4).Select(_ => Send(new(2.5f, 1.5f), new(7.5f, 1.5f), speed: 2))];
            Array.ForEach(leavers, agent => agent.SceneObject.DestroyNow());
            Engine.RunFor(1);
            Vector3[] reached = Array.ConvertAll(pile, agent => agent.Transform.Position);
            Array.ForEach(pile, agent => agent.SceneObject.DestroyNow());
            return reached;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(-4f)]
    [InlineData(float.NaN)]
    public void An_agent_of_no_size_is_passed_by_as_if_it_took_no_room(float radius)
    {
        // A script's broken radius. Beside the walker's line, out of reach of its own radius alone.
        Lay(["##########", "##########", "##########"]);
        NavigationAgent bystander = Send(new(4.5f, 2.3f), default, speed: 0);
        bystander.Radius = radius;
        NavigationAgent walker = Send(new(0.5f, 1.5f), new(9.5f, 1.5f), speed: 2);

        for (int frame = 0; frame < 5 * 60; frame++)
        {
            Engine.Step();
            Assert.Equal(1.5f, Flat(walker).Y, tolerance: 1e-4f);
        }

        Assert.Equal(new Vector2(9.5f, 1.5f), Flat(walker), Near.Enough);
    }

    [Fact]
    public void An_agent_steps_around_a_more_important_one_which_keeps_its_line()
    {
        Lay(["##########", "##########", "##########"]);
        NavigationAgent boss = Send(new(0.5f, 1.5f), new(9.5f, 1.5f), speed: 1);
        NavigationAgent minion = Send(new(9.5f, 1.5f), new(0.5f, 1.5f), speed: 1);
        boss.Priority = minion.Priority - 1;

        float closest = float.PositiveInfinity;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            Engine.Step();
            closest = MathF.Min(closest, Vector2.Distance(Flat(boss), Flat(minion)));
            Assert.Equal(1.5f, boss.Transform.Position.Z, tolerance: 1e-3f);
        }

        Assert.InRange(closest, boss.Radius, 1);
        Assert.Equal(new Vector2(0.5f, 1.5f), Flat(minion), Near.Enough);
        Assert.Equal(Vector3.UnitX, boss.Transform.Forward, Near.Enough);
    }

    [Fact]
    public void A_path_follows_the_ground_of_its_own_type_as_that_is_replaced()
    {
        NavigationSurface surface = Lay(["##.##"]);
        NavigationAgent agent = Send(new(0.5f, 0.5f), new(4.5f, 0.5f), speed: 5);
        NavigationAgent stranger = Send(new(0.5f, 0.5f), new(4.5f, 0.5f), speed: 5);
        stranger.AgentType = 1;
        Assert.Equal(PathStatus.Pending, agent.Status);

        Engine.RunFor(1);
        Assert.Equal((PathStatus.Partial, PathStatus.Invalid), (agent.Status, stranger.Status));
        Assert.Equal(new Vector2(2, 0.5f), Flat(agent), new Near(0.01f));
        Assert.Null(NavigationWorld.NearestPoint(new Vector3(2.5f, 0, 0.5f), maxDistance: 0.4f, agentType: 0));

        surface.Data = Data(["#####"], Cut.Squares);
        Engine.RunFor(1);
        Assert.Equal((PathStatus.Complete, 0), (agent.Status, agent.RemainingDistance));
        Assert.Equal(new Vector2(4.5f, 0.5f), Flat(agent), Near.Enough);
    }

    [Fact]
    public void The_remaining_distance_follows_the_corners_up_a_slope()
    {
        NavigationSurface surface = Lay(["###", "..#", "###"]);
        NavigationData slope = surface.Data!;
        slope.Vertices = [.. slope.Vertices.Select(vertex => vertex with { Y = vertex.Z })];
        NavigationAgent agent = SendAloft(new Vector3(0.5f), new Vector3(0.5f, 2.5f, 2.5f), speed: 0);
        Engine.Step();

        List<Vector3> corners = [];
        agent.GetCorners(corners);
        Assert.Equal([new(0.5f), new(2, 1, 1), new(2, 2, 2), new(0.5f, 2.5f, 2.5f)], corners, new Near(0.01f));
        Assert.Equal((2 * MathF.Sqrt(2.75f)) + MathF.Sqrt(2), agent.RemainingDistance, tolerance: 0.01f);
    }

    [Fact]
    public void An_agent_keeps_its_settings_and_its_way_while_others_join_and_leave_the_crowd()
    {
        Lay(["##########", "##########", "##########"]);
        NavigationAgent[] others = [.. Enumerable.Range(0, 5).Select(at => Send(new(at + 0.5f, 0.5f), default, 0))];
        NavigationAgent walker = Send(new(0.5f, 2.5f), new(9.5f, 2.5f), speed: 0);
        (walker.TurnSpeed, walker.Radius, walker.Priority, walker.AgentType) = (90, 0.2f, 3, 0);
        walker.Enabled = false;
        walker.Speed = 2;
        Assert.Equal((2, 90, 0.2f, 3, PathStatus.Complete), Settings(walker));

        // Those that leave before it and after it move it about in the crowd.
        others[0].Enabled = false;
        walker.Enabled = true;
        walker.SetDestination(new Vector3(9.5f, 0, 2.5f));
        others[4].Enabled = false;
        Engine.Step();
        others[1].SceneObject.DestroyNow();
        Engine.RunFor(1);

        Assert.Equal((2, 90, 0.2f, 3, PathStatus.Complete), Settings(walker));
        Assert.Equal(new Vector2(2.5f, 2.5f), Flat(walker), new Near(0.1f));
        Assert.Equal(7, walker.RemainingDistance, tolerance: 0.1f);
        Assert.Equal(new Vector2(3.5f, 0.5f), Flat(others[3]), Near.Enough);

        static (float, float, float, int, PathStatus) Settings(NavigationAgent agent) =>
            (agent.Speed, agent.TurnSpeed, agent.Radius, agent.Priority, agent.Status);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_agent_moved_between_its_steps_walks_on_from_where_it_was_put(bool byParent, bool isReadFirst)
    {
        Lay(["##########", "##########", "##########"]);
        var carrier = new SceneObject();
        NavigationAgent agent = Send(new(0.5f, 1.5f), new(9.5f, 1.5f), speed: 2);
        agent.Transform.Parent = carrier.Transform;
        Engine.RunFor(0.5f);
        Assert.Equal(new Vector2(1.5f, 1.5f), Flat(agent), new Near(0.1f));

        // Straight after the crowd's step, its transform has not yet been worked out again, unless someone asks.
        if (isReadFirst)
        {
            _ = agent.Transform.Position;
        }

        var jump = new Vector3(6, 0, -1);
        if (byParent)
        {
            carrier.Transform.Position += jump;
        }
        else
        {
            agent.Transform.Position += jump;
        }

        Engine.RunFor(0.5f);
        Assert.Equal(new Vector2(8.5f, 1), Flat(agent), new Near(0.15f));
        Assert.Equal(1.1f, agent.RemainingDistance, tolerance: 0.15f);
    }

    [Fact]
    public void Agents_that_wait_off_the_grounds_surface_are_set_down_once_not_in_every_frame()
    {
        // Monsters placed at a spawn point above the ground, or just beside it, before they are sent off. Setting one
        // down searches the whole mesh, so that a wave which does it in every frame costs far more than one on it.
        Lay([.. Enumerable.Repeat(new string('#', 60), 60)]);
        List<NavigationAgent> waiting = [.. Enumerable.Range(0, 400).Select(index =>
        {
            NavigationAgent agent = new SceneObject().Add<NavigationAgent>();
            agent.Transform.Position = new Vector3(0.5f + (index % 20 * 3), 0, 0.5f + (index / 20 * 3));
            return agent;
        })];
        double onIt = QuickestFrame();
        waiting.ForEach(agent => agent.Transform.Position += new Vector3(0, 0.5f, 0));
        double above = QuickestFrame();

        // Setting all of them down costs about two thousand times the frame; load may double a frame for a while.
        Assert.True(above < 20 * onIt, $"{above:0.000} ms a frame above the ground, {onIt:0.000} ms on it");
    }

    [Fact]
    public void A_small_move_by_someone_else_is_kept_far_from_the_origin_too()
    {
        Lay(["##########", "##########", "##########"]).Transform.Position = new Vector3(4000, 0, 0);
        NavigationAgent agent = Send(new(4000.5f, 1.5f), new(4009.5f, 1.5f), speed: 2);
        Engine.RunFor(0.5f);

        // A script's nudge each frame, small beside the distance from the origin but far above the float's rounding.
        for (int frame = 0; frame < 10; frame++)
        {
            agent.Transform.Position += new Vector3(0, 0, 0.01f);
            Engine.Step();
        }

        Assert.Equal(1.6f, agent.Transform.Position.Z, tolerance: 0.01f);
    }

    [Theory]
    [InlineData("[0, 1, 9]")]
    [InlineData("[0, 1, 3, 2]")]
    public void Damaged_data_is_refused_by_name(string polygon)
    {
        Bundle bundle = Engine.OpenBundle("roads", ("road.asset", $$"""
            { "type": "NavigationData", "vertices": [[0,0,0], [4,0,0], [0,0,4], [1,0,1]], "polygons": [{{polygon}}] }
            """));

        Assert.Null(bundle.Load<NavigationData>("road.asset"));
        Assert.StartsWith("road.asset: polygon 0", Assert.Single(Engine.TakeErrors()), StringComparison.Ordinal);
    }

    /// <summary>The least time of a frame among several, which load on the machine can only lengthen.</summary>
    private double QuickestFrame()
    {
        Engine.Step(3);
        return Enumerable.Range(0, 20).Min(_ =>
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Engine.Step();
            return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        });
    }

    private static Vector2 Flat(Component agent) => new(agent.Transform.Position.X, agent.Transform.Position.Z);

    private static NavigationSurface Lay(string[] rows, Cut cut = Cut.Squares) =>
        new SceneObject().Add<NavigationSurface>(surface => surface.Data = Data(rows, cut));

    private static NavigationData Data(string[] rows, Cut cut)
    {
        int stride = rows[0].Length + 1;
        IEnumerable<int> grid = Enumerable.Range(0, stride * (rows.Length + 1));
        var boxes = from row in rows.Index()
                    from run in Regex.Matches(row.Item, cut == Cut.Strips ? "#+" : "#")
                    let at = (row.Index * stride) + run.Index
                    select new[] { at, at + run.Length, at + run.Length + stride, at + stride };
        var halves = boxes.SelectMany(box => new[] { box[..3], [box[0], box[3], box[2]] });
        return new NavigationData
        {
            Vertices = [.. grid.Select(at => new Vector3(at % stride, 0, at / stride))],
            Polygons = [.. cut == Cut.Triangles ? halves : boxes],
        };
    }

    private static NavigationAgent Send(Vector2 from, Vector2 to, float speed) =>
        SendAloft(new Vector3(from.X, 0, from.Y), new Vector3(to.X, 0, to.Y), speed);

    private static NavigationAgent SendAloft(Vector3 from, Vector3 to, float speed)
    {
        NavigationAgent agent = new SceneObject().Add<NavigationAgent>();
        (agent.Speed, agent.Radius, agent.Transform.Position) = (speed, 0.3f, from);
        agent.SetDestination(to);
        return agent;
    }

    private static float LevelLength(NavigationAgent agent)
    {
        List<Vector3> corners = [];
        agent.GetCorners(corners);
        return corners.Zip(corners.Skip(1), LevelDistance).Sum();
    }

    private static float LevelDistance(Vector3 from, Vector3 to) => ((to - from) with { Y = 0 }).Length();

    private static bool IsOpen(string[] rows, Vector2 point) =>
        rows.ElementAtOrDefault((int)MathF.Floor(point.Y))?.ElementAtOrDefault((int)MathF.Floor(point.X)) == '#';

    /// <summary>In half cells, so that most lie on an edge or a vertex; never where two cells only touch.</summary>
    private static Vector2 RandomPoint(string[] rows, Random random) => Enumerable.Range(0, int.MaxValue)
        .Select(_ => new Vector2(random.Next(2 * rows.Length), random.Next(2 * rows.Length)) / 2)
        .First(point => IsOpen(rows, point) && (!IsOpen(rows, point - new Vector2(0.1f))
            || IsOpen(rows, point + new Vector2(0.1f, -0.1f)) || IsOpen(rows, point + new Vector2(-0.1f, 0.1f))));

    /// <summary>Stretches, skews, slopes, turns and moves the ground. Straight lines stay straight.</summary>
    private static Matrix4x4 RandomWarp(Random random) =>
        (Matrix4x4.Identity with { M11 = 0.5f + random.NextSingle(), M31 = 2 * random.NextSingle(), M32 = 0.4f })
        * Matrix4x4.CreateRotationY(MathF.Tau * random.NextSingle())
        * Matrix4x4.CreateTranslation(random.Next(-200, 200), 0, random.Next(-200, 200));

    /// <summary>Rounded to thousandths, as a stored mesh would be.</summary>
    private static Vector3 Warp(Vector2 point, Matrix4x4 warp) =>
        Vector3.Round(Vector3.Transform(new Vector3(point.X, 0, point.Y), warp) * 1000) / 1000;

    /// <summary>
    /// Relaxes straight legs between points just inside every cell's corners, until nothing improves.
    /// </summary>
    private static float BruteForce(string[] rows, Vector2 start, Vector2 goal, Matrix4x4 warp)
    {
        (start, goal) = (start + new Vector2(0.001f), goal + new Vector2(0.001f));
        float[] insets = [0.001f, 0.999f];
        float[] lines = [.. Enumerable.Range(0, rows.Length).SelectMany(cell => insets.Select(inset => cell + inset))];
        Vector2[] points =
            [start, goal, .. lines.SelectMany(x => lines.Select(z => new Vector2(x, z))).Where(at => IsOpen(rows, at))];
        Vector3[] warped = Array.ConvertAll(points, point => Warp(point, warp));
        float[] distances = [0, .. points.Skip(1).Select(_ => float.PositiveInfinity)];
        for (Queue<int> improved = new([0]); improved.TryDequeue(out int from);)
        {
            for (int to = 0; to < points.Length; to++)
            {
                float distance = distances[from] + LevelDistance(warped[from], warped[to]);
                if (distance < distances[to] - 1e-3f && IsClear(rows, points[from], points[to]))
                {
                    distances[to] = distance;
                    improved.Enqueue(to);
                }
            }
        }

        return distances[1];
    }

    /// <summary>Whether a segment touches no closed cell, not even at a corner.</summary>
    private static bool IsClear(string[] rows, Vector2 from, Vector2 to) =>
        Enumerable.Range(0, rows.Length * rows.Length).All(cell =>
        {
            var corner = new Vector2(cell % rows.Length, cell / rows.Length);
            Vector2 near = (corner - new Vector2(1e-4f) - from) / (to - from);
            Vector2 far = (corner + new Vector2(1 + 1e-4f) - from) / (to - from);
            (Vector2 enters, Vector2 leaves) = (Vector2.Min(near, far), Vector2.Max(near, far));
            return IsOpen(rows, corner)
                || Math.Max(0, Math.Max(enters.X, enters.Y)) > Math.Min(1, Math.Min(leaves.X, leaves.Y));
        });

    private void CrossRandomGround(Random random, Cut cut, bool isWarped)
    {
        string[] rows = [.. Enumerable.Range(0, 7).Select(_ => new string(random.GetItems<char>("###.", 7)))];
        (Vector2 start, Vector2 goal) = (RandomPoint(rows, random), RandomPoint(rows, random));
        Matrix4x4 warp = isWarped ? RandomWarp(random) : Matrix4x4.Identity;
        NavigationSurface surface = Lay(rows, cut);
        NavigationData data = surface.Data!;
        data.Vertices = [.. data.Vertices.Select(vertex => Warp(new(vertex.X, vertex.Z), warp))];
        NavigationAgent agent = SendAloft(Warp(start, warp), Warp(goal, warp), speed: 0);
        try
        {
            Engine.Step();

            float shortest = BruteForce(rows, start, goal, warp);
            Assert.Equal(float.IsFinite(shortest) ? PathStatus.Complete : PathStatus.Partial, agent.Status);
            if (float.IsFinite(shortest))
            {
                Assert.Equal(shortest, LevelLength(agent), tolerance: 0.05f);
                agent.Speed = 20;
                Engine.RunFor((shortest / agent.Speed) + 0.1f);
                Assert.Equal(Warp(goal, warp), agent.Transform.Position, new Near(0.02f));
            }
        }
        finally
        {
            surface.SceneObject.DestroyNow();
            agent.SceneObject.DestroyNow();
        }
    }
}
