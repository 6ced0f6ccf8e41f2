namespace Quorrel.Engine.Navigation;

/// <summary>
/// Steps all agents and has them make way for one another. Bodies are soft: the push on an agent is always weaker
/// than its will to go on, so a crowd squeezes through a gap rather than jamming in it.
/// </summary>
internal sealed class Crowd
{
    private const float StrongestPush = 0.85f;
    private const float PushPerOverlap = 3;
    private const float Sidestep = 2;

    /// <summary>Agents begin to make way at this many times the distance at which they would touch.</summary>
    private const float Berth = 1.5f;

    private const int NoBody = -1;

    private readonly List<NavigationAgent> agents = [];
    private Body[] bodies = [];
    private int[] firstInBucket = [];
    private float cellSize;

    public void Add(NavigationAgent agent)
    {
        agent.CrowdSlot = agents.Count;
        agents.Add(agent);
    }

    public void Remove(NavigationAgent agent)
    {
        agents[agent.CrowdSlot] = agents[^1];
        agents[^1].CrowdSlot = agent.CrowdSlot;
        agents.RemoveAt(agents.Count - 1);
    }

    public void Step()
    {
        if (agents.Count == 0)
        {
            return;
        }

        foreach (NavigationAgent agent in agents)
        {
            agent.Plan();
        }

        SortIntoCells();
        float seconds = Time.DeltaTime;
        for (int index = 0; index < agents.Count; index++)
        {
            agents[index].Walk(agents[index].Place is null ? Vector2.Zero : PushOn(index), seconds);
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

    private void SortIntoCells()
    {
        if (bodies.Length < agents.Count)
        {
            bodies = new Body[BitOperations.RoundUpToPowerOf2((uint)agents.Count)];
            firstInBucket = new int[bodies.Length * 2];
        }

        // With cells as wide as the widest reach, every neighbour is in one of the nine cells around.
        cellSize = Ground.Margin;
        foreach (NavigationAgent agent in agents)
        {
            cellSize = MathF.Max(cellSize, 2 * agent.Radius * Berth);
        }

        Array.Fill(firstInBucket, NoBody);
        for (int index = 0; index < agents.Count; index++)
        {
            if (agents[index] is { Place.Point: var point } agent)
            {
                var cell = ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Y / cellSize));
                ref int first = ref firstInBucket[Bucket(cell)];
                bodies[index] = new Body(point, agent.Radius, agent.Priority, cell, NextInBucket: first);
                first = index;
            }
        }
    }

    private Vector2 PushOn(int index)
    {
        ref readonly Body self = ref bodies[index];
        Vector2 heading = agents[index].Heading;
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
    private readonly record struct Body(
        Vector2 Point, float Radius, int Priority, (int X, int Y) Cell, int NextInBucket);
}
