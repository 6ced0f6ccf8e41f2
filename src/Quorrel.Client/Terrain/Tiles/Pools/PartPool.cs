namespace Quorrel.Client.Terrain.Tiles.Pools;

/// <summary>Idle parts of one kind, sorted by a key and handed out again in the order in which they came.</summary>
internal sealed class PartPool
{
    private readonly Dictionary<uint, Queue<SceneObject>> idle = [];

    public SceneObject? Take(uint key = 0) =>
        idle.TryGetValue(key, out var parts) && parts.TryDequeue(out var part) ? part : null;

    public void Add(SceneObject part, uint key = 0)
    {
        if (!idle.TryGetValue(key, out var parts))
        {
            idle[key] = parts = [];
        }

        parts.Enqueue(part);
    }
}
