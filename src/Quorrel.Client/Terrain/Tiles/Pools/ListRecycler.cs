using System.Collections;

namespace Quorrel.Client.Terrain.Tiles.Pools;

/// <summary>Trims pools back toward their capacities, a few items every few seconds.</summary>
public sealed class ListRecycler : Component
{
    /// <summary>A pool registered without a speed loses a tenth of its capacity in a pass.</summary>
    private const int DefaultSpeedDivisor = 10;

    private readonly int recycleFrequency = TerrainUtils.RecycleFrequency;
    private readonly List<(IList Items, int SupposeCapacity, int Speed)> recycleList = [];

    public static ListRecycler Instance =>
        Live ?? (Singleton<ListRecycler>.Instance = new SceneObject(nameof(ListRecycler)).Add<ListRecycler>());

    private static ListRecycler? Live => Singleton<ListRecycler>.Instance;

    public static void AddRecyclee(IList? list, int capacity, int speed) =>
        Instance.AddRecycleList(list, capacity, speed);

    /// <summary>Forgets a pool whose owner has gone.</summary>
    public static void RemoveRecyclee(IList list) => Live?.recycleList.RemoveAll(pool => pool.Items == list);

    /// <summary>Registers a pool whose longest idle items are at its end.</summary>
    /// <param name="list">The pool.</param>
    /// <param name="capacity">The size to trim to, before the terrain's capacity factor.</param>
    /// <param name="speed">The most items that one pass removes; negative to derive it from the capacity.</param>
    public void AddRecycleList(IList? list, int capacity, int speed)
    {
        if (list is null)
        {
            return;
        }

        capacity = (int)(TerrainUtils.RecycleCapacityFactor * Math.Max(capacity, 0));
        speed = speed < 0 ? capacity / DefaultSpeedDivisor : speed;
        recycleList.Add((list, capacity, Math.Max(speed, 1)));
    }

    public void RecycleOnce()
    {
        foreach (var (items, capacity, speed) in recycleList)
        {
            var kept = Math.Max(items.Count - speed, capacity);
            while (items.Count > kept)
            {
                Discard(items[kept]);
                items.RemoveAt(kept);
            }
        }
    }

    protected override void OnEnable() => StartRoutine(StartRecycle());

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>A pooled component stands for its whole object, which would otherwise stay behind for good.</summary>
    private static void Discard(object? item)
    {
        if (item is EngineObject { IsAlive: true } pooled)
        {
            (pooled is Component component ? component.SceneObject : pooled).Destroy();
        }
    }

    private IEnumerator<Wait?> StartRecycle()
    {
        yield return null;
        var pause = Wait.Seconds(recycleFrequency);
        while (true)
        {
            yield return pause;
            RecycleOnce();
        }
    }
}
