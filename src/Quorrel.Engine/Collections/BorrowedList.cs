namespace Quorrel.Engine.Collections;

/// <summary>A scratch list that goes back to its thread's pool when disposed, so that a frame allocates none.</summary>
public readonly ref struct BorrowedList<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? pool;

    public BorrowedList()
    {
        pool ??= new Stack<List<T>>();
        Items = pool.TryPop(out List<T>? spare) ? spare : [];
    }

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        pool!.Push(Items);
    }
}
