namespace Quorrel.Engine;

/// <summary>Holds the objects whose destruction was asked for until their frame ends.</summary>
internal sealed class Graveyard(Clock clock)
{
    private readonly Queue<EngineObject> due = new();
    private readonly PriorityQueue<EngineObject, double> delayed = new();

    public void Add(EngineObject doomed, float afterSeconds)
    {
        if (afterSeconds > 0)
        {
            delayed.Enqueue(doomed, clock.GameTime + afterSeconds);
        }
        else
        {
            due.Enqueue(doomed);
        }
    }

    public void DestroyDue()
    {
        while (delayed.TryPeek(out _, out double time) && time <= clock.GameTime)
        {
            due.Enqueue(delayed.Dequeue());
        }

        // The next one is fetched while this one ends, so that their waits for memory overlap.
        while (due.TryDequeue(out EngineObject? doomed))
        {
            if (due.TryPeek(out EngineObject? next))
            {
                CacheLines.FetchWithNeighbours(next);
            }

            doomed.DestroyNow();
        }
    }
}
