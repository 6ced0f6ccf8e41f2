using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Navigation;

/// <summary>
/// Steps all agents and has them make way for one another. Bodies are soft: the push on an agent is always weaker
/// than its will to go on, so a crowd squeezes through a gap rather than jamming in it.
/// </summary>
/// <remarks>
/// The agents' states lie side by side in one array, which each pass of the step walks in order: a large crowd
/// costs as much again for each agent as a small one, rather than a trip to memory for each part of each agent.
/// </remarks>
internal sealed class Crowd(NavigationWorld world)
{
    private const float StrongestPush = 0.85f;
    private const float PushPerOverlap = 3;
    private const float Sidestep = 2;

    /// <summary>Agents begin to make way at this many times the distance at which they would touch.</summary>
    private const float Berth = 1.5f;

    /// <summary>How many agents ahead the transforms' pass fetches the objects that it will write.</summary>
    private const int SettleAhead = 8;

    /// <summary>
    /// Pushes are added up as whole numbers of this many to a unit, so that the sum, and with it every agent's path,
    /// is the same in whatever order the neighbours come.
    /// </summary>
    private const float PushUnits = 1 << 24;

    /// <summary>Marks an agent that stands on no ground, which is in no bucket.</summary>
    private const int NotPlaced = -1;

    private readonly StateRoster<NavigationAgent, AgentState> roster = new((agent, slot) => agent.CrowdSlot = slot);
    private Body[] bodies = [];
    private int[] bucketOf = [];

    /// <summary>The placed bodies, bucket after bucket, and in roster order within one.</summary>
    private Body[] byBucket = [];

    /// <summary>Where each bucket's run begins in <see cref="byBucket"/>; the last entry is where all end.</summary>
    private int[] runStarts = [];
    private float cellSize;
    private uint nextTicket;

    /// <summary>The state of the agent in a slot; valid until an agent joins or leaves.</summary>
    public ref AgentState StateAt(int slot) => ref roster.StateAt(slot);

    public void Add(NavigationAgent agent, in AgentState state) =>
        agent.CrowdSlot = roster.Add(agent, state with { Ticket = nextTicket++ });

    /// <summary>Takes an agent out, and gives back its state.</summary>
    public AgentState Remove(NavigationAgent agent) => roster.Remove(agent.CrowdSlot);

    public void Step()
    {
        if (roster.Count == 0)
        {
            return;
        }

        // As many bodies as the roster has room for, and twice as many buckets, which keeps them a power of two.
        int capacity = roster.Capacity;
        if (bodies.Length != capacity)
        {
            (bodies, bucketOf, byBucket) = (new Body[capacity], new int[capacity], new Body[capacity]);
            runStarts = new int[(2 * capacity) + 1];
        }

        Span<AgentState> all = roster.States;
        Plan(all);
        SortIntoCells(all.Length);

        // Each agent's step depends on where the others stood before any of them moved, not on the order of the
        // steps. The steps change only the states, which lie side by side; the transforms are written afterwards in a
        // pass of their own, short enough that the processor fetches several agents' objects at once.
        float seconds = Time.DeltaTime;
        for (int index = 0; index < all.Length; index++)
        {
            ref AgentState agent = ref all[index];
            agent.Walk(agent.Place is null ? Vector2.Zero : PushOn(index, agent.Heading), seconds);
        }

        // Backwards, so that it ends with the agents whose objects the renderers' walk begins with. The objects of
        // those a little further on are fetched meanwhile, since each write waits for its object otherwise.
        PlacementsView placements = PlacementsView.Current;
        for (int index = all.Length - 1; index >= 0; index--)
        {
            if (index >= SettleAhead)
            {
                all[index - SettleAhead].FetchForSettle(placements);
            }

            all[index].Settle();
        }
    }

    private static Vector2 Push(in Body self, in Body other, Vector2 heading)
    {
        Vector2 away = self.Point - other.Point;
        float reach = (self.Radius + other.Radius) * Berth;
        if (other.Priority > self.Priority || away.LengthSquared() >= reach * reach)
        {
            return Vector2.Zero;
        }

        // Two on the very same spot part by the order in which they joined, which is the same from frame to frame.
        float distance = away.Length();
        Vector2 apart = self.Ticket < other.Ticket ? Vector2.UnitX : -Vector2.UnitX;
        Vector2 direction = distance > 0 ? away / distance : apart;

        // Pushed straight back, it would only queue behind the other; so it also steps to the nearer side.
        var right = new Vector2(heading.Y, -heading.X);
        float ahead = MathF.Max(-Vector2.Dot(direction, heading), 0);
        Vector2 aside = Vector2.Dot(direction, right) >= 0 ? right : -right;
        return (direction + (aside * (ahead * Sidestep))) * ((1 - (distance / reach)) * PushPerOverlap);
    }

    /// <summary>Plans every agent's step, and notes where each one stands as its neighbours will see it.</summary>
    private void Plan(Span<AgentState> all)
    {
        // With cells as wide as the widest reach, every neighbour is in one of the nine cells around.
        cellSize = Ground.Margin;

        // The agents of a crowd are mostly of one type, so the mesh is looked up only when the type changes.
        (int type, NavigationMesh? mesh) = (0, null);
        PlacementsView placements = PlacementsView.Current;
        for (int index = 0; index < all.Length; index++)
        {
            ref AgentState agent = ref all[index];
            if (mesh is null || agent.AgentType != type)
            {
                (type, mesh) = (agent.AgentType, world.MeshOf(agent.AgentType));
            }

            agent.Plan(mesh, placements);

            // A radius below zero, or one that is not a number, takes no room. Otherwise the first would reach as far
            // as its size, past the cells that the search reads, and the second would put every agent in one cell.
            float radius = agent.Radius > 0 ? agent.Radius : 0;
            cellSize = MathF.Max(cellSize, 2 * radius * Berth);
            (bodies[index], bucketOf[index]) = agent.Place is { Point: var point }
                ? (new Body(point, radius, agent.Priority, agent.Ticket, index, default), 0)
                : (default, NotPlaced);
        }
    }

    /// <summary>
    /// Deals the placed bodies out into runs by bucket, so that the neighbour search reads each of its nine cells in
    /// one stretch of memory. Neighbouring cells of a row fall into neighbouring buckets, whose runs lie side by side.
    /// </summary>
    private void SortIntoCells(int length)
    {
        Array.Clear(runStarts);
        for (int index = 0; index < length; index++)
        {
            if (bucketOf[index] != NotPlaced)
            {
                ref Body body = ref bodies[index];
                body.Cell = ((int)MathF.Floor(body.Point.X / cellSize), (int)MathF.Floor(body.Point.Y / cellSize));
                int bucket = Bucket(body.Cell);
                bucketOf[index] = bucket;
                runStarts[bucket]++;
            }
        }

        // Each entry becomes the end of its bucket's run; filling each run from its end, backwards through the
        // roster, leaves it at its start.
        int end = 0;
        for (int bucket = 0; bucket < runStarts.Length; bucket++)
        {
            end += runStarts[bucket];
            runStarts[bucket] = end;
        }

        for (int index = length - 1; index >= 0; index--)
        {
            int bucket = bucketOf[index];
            if (bucket != NotPlaced)
            {
                byBucket[--runStarts[bucket]] = bodies[index];
            }
        }
    }

    private Vector2 PushOn(int index, Vector2 heading)
    {
        ref readonly Body self = ref bodies[index];
        (long x, long y) = (0, 0);
        for (int around = 0; around < 9; around++)
        {
            var cell = (self.Cell.X + (around % 3) - 1, self.Cell.Y + (around / 3) - 1);
            int bucket = Bucket(cell);
            for (int other = runStarts[bucket]; other < runStarts[bucket + 1]; other++)
            {
                ref readonly Body near = ref byBucket[other];
                if (near.Cell == cell && near.Agent != index)
                {
                    Vector2 push = Push(self, near, heading);
                    (x, y) = (x + (long)(push.X * PushUnits), y + (long)(push.Y * PushUnits));
                }
            }
        }

        Vector2 sum = new Vector2(x, y) / PushUnits;
        return sum.Length() > StrongestPush ? Vector2.Normalize(sum) * StrongestPush : sum;
    }

    private int Bucket((int X, int Y) cell) => (cell.X + (cell.Y * 19_349_663)) & (runStarts.Length - 2);

    /// <summary>An agent as its neighbours see it: where it stands, how much room it takes, and who it is.</summary>
    private record struct Body(Vector2 Point, float Radius, int Priority, uint Ticket, int Agent, (int X, int Y) Cell);
}
