namespace Quorrel.Client.TD.Monsters;

/// <summary>Pools of inactive objects by name, under one scene object. The first put back is the first taken.</summary>
internal sealed class Shelves<T>(string homeName)
    where T : Component
{
    private readonly Dictionary<string, Queue<T>> shelves = [];
    private SceneObject? home;

    /// <summary>The parent of the pooled objects, which is made again if it has been destroyed.</summary>
    public Transform Home => (home = home.OrNull() ?? new SceneObject(homeName)).Transform;

    /// <summary>An item of that name, if one is in store. From now on such items can be put back.</summary>
    public T? Take(string name)
    {
        if (!shelves.TryGetValue(name, out var shelf))
        {
            shelves[name] = shelf = [];
        }

        while (shelf.TryDequeue(out var item))
        {
            if (item.IsAlive)
            {
                return item;
            }
        }

        return null;
    }

    public void Put(string name, T item)
    {
        var shelf = shelves.GetValueOrDefault(name)
            ?? throw new InvalidOperationException($"\"{item.Name}\" did not come from the pools.");

        // Stored twice, it would be handed out as two monsters.
        if (!shelf.Contains(item))
        {
            shelf.Enqueue(item);
        }

        item.SceneObject.SetActive(false);
        item.Transform.SetParent(Home);
    }

    /// <summary>Destroys them at once, lest a level that is loaded in this frame put doomed ones back.</summary>
    public void DestroyAll()
    {
        shelves.Clear();
        home.OrNull()?.DestroyNow();
    }
}
