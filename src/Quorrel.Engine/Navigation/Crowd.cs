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

    private const int NoBody = -1;

    /// <summary>Marks the body of an agent that stands on no ground, which is in no bucket.</summary>
    private const int NotPlaced = -2;

    private readonly StateRoster<NavigationAgent, AgentState> roster = new((agent, slot) => agent.CrowdSlot = slot);
    private Body[] bodies = [];
    private int[] firstInBucket = [];
    private float cellSize;

    /// <summary>The state of the agent in a slot; valid until an agent joins or leaves.</summary>
    public ref AgentState StateAt(int slot) => ref roster.StateAt(slot);

    public void Add(NavigationAgent agent, in AgentState state) => agent.CrowdSlot = roster.Add(agent, state);

    /// <summary>Takes an agent out, and gives back its state.</summary>
    public AgentState Remove(NavigationAgent agent) => roster.Remove(agent.CrowdSlot);

    public void Step()
    {
        if (roster.Count == 0)
        {
            return;
        }

        // As many bodies as the roster has room for, and twice as many buckets, which keeps them a power of two.
        if (bodies.Length != roster.Capacity)
        {
            bodies = new Body[roster.Capacity];
            firstInBucket = new int[2 * roster.Capacity];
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

        // Backwards, so that it ends with the agents whose objects the renderers' walk begins with.
        for (int index = all.Length - 1; index >= 0; index--)
        {
            all[index].Settle();
        }
    }

    private static Vector2 Push(in Body self, in Body other, Vector2 heading, bool isFirst)
    {
        Vector2 away = self.Point - other.Point;
        float reach = (self.Radius + other.Radius) * Berth;
        if (other.Priority > self.Priority || away.LengthSquared() >= reach * reach)
        {
            return Vector2.Zero;
        }

        float distance = away.Length();
        Vector2 direction = distance > 0 ? away / distance : isFirst ? Vector2.UnitX : -Vector2.UnitX;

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
            cellSize = MathF.Max(cellSize, 2 * agent.Radius * Berth);
            bodies[index] = agent.Place is { Point: var point }
                ? new Body(point, agent.Radius, agent.Priority, default, NextInBucket: NoBody)
                : new Body(default, 0, 0, default, NextInBucket: NotPlaced);
        }
    }

    private void SortIntoCells(int length)
    {
        Array.Fill(firstInBucket, NoBody);
        Span<Body> placed = bodies.AsSpan(0, length);
        for (int index = 0; index < placed.Length; index++)
        {
            ref Body body = ref placed[index];
            if (body.NextInBucket == NotPlaced)
            {
                continue;
            }

            body.Cell = ((int)MathF.Floor(body.Point.X / cellSize), (int)MathF.Floor(body.Point.Y / cellSize));
            ref int first = ref firstInBucket[Bucket(body.Cell)];
            body.NextInBucket = first;
            first = index;
        }
    }

    private Vector2 PushOn(int index, Vector2 heading)
    {
        ref readonly Body self = ref bodies[index];
        Vector2 push = Vector2.Zero;
        for (int around = 0; around < 9; around++)
        {
            var cell = (self.Cell.X + (around % 3) - 1, self.Cell.Y + (around / 3) - 1);
            for (int other = firstInBucket[Bucket(cell)]; other != NoBody; other = bodies[other].NextInBucket)
            {
                if (other != index && bodies[other].Cell == cell)
                {
                    push += Push(self, bodies[other], heading, isFirst: index < other);
                }
            }
        }

        return push.Length() > StrongestPush ? Vector2.Normalize(push) * StrongestPush : push;
    }

    private int Bucket((int X, int Y) cell) =>
        ((cell.X * 73_856_093) ^ (cell.Y * 19_349_663)) & (firstInBucket.Length - 1);

    /// <summary>An agent as its neighbours see it, chained to the next one in its bucket.</summary>
    private record struct Body(Vector2 Point, float Radius, int Priority, (int X, int Y) Cell, int NextInBucket);
}
