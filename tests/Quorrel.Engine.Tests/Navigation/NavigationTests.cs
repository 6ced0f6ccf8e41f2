using CsCheck;
using Quorrel.Engine.Navigation;

namespace Quorrel.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    [Fact]
    public void Paths_are_as_short_as_a_brute_force_search_finds() => Gen.Int.Sample(
        seed =>
        {
            var random = new Random(seed);
            string[] rows = [.. Enumerable.Range(0, 7).Select(_ => new string(random.GetItems<char>("###.", 7)))];
            (Vector2 start, Vector2 goal) = (RandomPoint(rows, random), RandomPoint(rows, random));
            NavigationSurface surface = Lay(rows, splitCells: seed % 2 == 0);
            NavigationAgent agent = Send(start, goal, speed: 0);
            Engine.Step();

            float shortest = BruteForce(rows, start, goal);
            Assert.Equal(float.IsFinite(shortest) ? PathStatus.Complete : PathStatus.Partial, agent.Status);
            Assert.True(!float.IsFinite(shortest) || MathF.Abs(shortest - agent.RemainingDistance) < 0.05f);
            surface.SceneObject.DestroyNow();
            agent.SceneObject.DestroyNow();
        },
        iter: 200,
        threads: 1);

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

        surface.Data = Data(["#####"], splitCells: false);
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
        NavigationAgent agent = Send(new(0.5f, 0.5f), default, speed: 0);
        agent.Transform.Position = new Vector3(0.5f);
        agent.SetDestination(new Vector3(0.5f, 2.5f, 2.5f));
        Engine.Step();

        List<Vector3> corners = [];
        agent.GetCorners(corners);
        Assert.Equal([new(0.5f), new(2, 1, 1), new(2, 2, 2), new(0.5f, 2.5f, 2.5f)], corners, new Near(0.01f));
        Assert.Equal((2 * MathF.Sqrt(2.75f)) + MathF.Sqrt(2), agent.RemainingDistance, tolerance: 0.01f);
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

    private static Vector2 Flat(Component agent) => new(agent.Transform.Position.X, agent.Transform.Position.Z);

    private static NavigationSurface Lay(string[] rows, bool splitCells = false) =>
        new SceneObject().Add<NavigationSurface>(surface => surface.Data = Data(rows, splitCells));

    private static NavigationData Data(string[] rows, bool splitCells)
    {
        int stride = rows[0].Length + 1;
        IEnumerable<int> grid = Enumerable.Range(0, stride * (rows.Length + 1));
        var cells = from at in grid
                    where IsOpen(rows, new Vector2(at % stride, at / stride))
                    select new[] { at, at + 1, at + stride + 1, at + stride };
        var halves = cells.SelectMany(cell => new[] { cell[..3], [cell[0], cell[3], cell[2]] });
        return new NavigationData
        {
            Vertices = [.. grid.Select(at => new Vector3(at % stride, 0, at / stride))],
            Polygons = [.. splitCells ? halves : cells],
        };
    }

    private static NavigationAgent Send(Vector2 from, Vector2 to, float speed)
    {
        NavigationAgent agent = new SceneObject().Add<NavigationAgent>();
        (agent.Speed, agent.Radius, agent.Transform.Position) = (speed, 0.3f, new Vector3(from.X, 0, from.Y));
        agent.SetDestination(new Vector3(to.X, 0, to.Y));
        return agent;
    }

    private static bool IsOpen(string[] rows, Vector2 point) =>
        rows.ElementAtOrDefault((int)MathF.Floor(point.Y))?.ElementAtOrDefault((int)MathF.Floor(point.X)) == '#';

    private static Vector2 RandomPoint(string[] rows, Random random) => Enumerable.Range(0, int.MaxValue)
        .Select(_ => new Vector2(random.NextSingle(), random.NextSingle()) * rows.Length)
        .First(point => IsOpen(rows, point));

    /// <summary>
    /// Relaxes straight legs between points just inside every cell's corners, until nothing improves.
    /// </summary>
    private static float BruteForce(string[] rows, Vector2 start, Vector2 goal)
    {
        float[] insets = [0.001f, 0.999f];
        float[] lines = [.. Enumerable.Range(0, rows.Length).SelectMany(cell => insets.Select(inset => cell + inset))];
        Vector2[] points =
            [start, goal, .. lines.SelectMany(x => lines.Select(z => new Vector2(x, z))).Where(at => IsOpen(rows, at))];
        float[] distances = [0, .. points.Skip(1).Select(_ => float.PositiveInfinity)];
        for (Queue<int> improved = new([0]); improved.TryDequeue(out int from);)
        {
            for (int to = 0; to < points.Length; to++)
            {
                float distance = distances[from] + Vector2.Distance(points[from], points[to]);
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
}
