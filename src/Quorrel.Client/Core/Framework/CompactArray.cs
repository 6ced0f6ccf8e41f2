namespace Quorrel;

/// <summary>
/// A growable array whose slots can be nulled cheaply and closed up later, so that many removals cost one pass.
/// </summary>
public sealed partial class CompactArray<T>
    where T : class
{
    private const int DefaultCapacity = 4;

    private T?[] items;
    private bool needCompact;

    public CompactArray(int capacity = DefaultCapacity) => items = new T?[Math.Max(1, capacity)];

    /// <summary>The number of used slots, those nulled by <see cref="SetNull"/> included.</summary>
    public int Count { get; private set; }

    public int Capacity => items.Length;

    public bool IsEmpty => Count == 0;

    public bool IsFull => Count == Capacity;

    public T? First => IsEmpty ? null : items[0];

    public T? Last => IsEmpty ? null : items[Count - 1];

    private Span<T?> Used => items.AsSpan(0, Count);

    public T? this[int index]
    {
        get => Get(index);
        set => Set(index, value);
    }

    /// <summary>Any slot below the capacity may be read.</summary>
    public T? Get(int index) => items[index];

    /// <summary>Any slot below the capacity may be written, and is used from then on.</summary>
    public void Set(int index, T? item)
    {
        items[index] = item;
        Count = Math.Max(Count, index + 1);
    }

    public void Set(CompactArray<T> other)
    {
        T?[] copied = other.ToArray();
        Clear();
        AddRange(copied);
    }

    public void Add(T? item) => Insert(Count, item);

    public void AddFirst(T? item) => Insert(0, item);

    public void AddRange(IEnumerable<T?>? added)
    {
        foreach (T? item in added ?? [])
        {
            Add(item);
        }
    }

    public void Insert(int index, T? item)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)Count, nameof(index));
        if (IsFull)
        {
            Resize(Capacity * 2);
        }

        Array.Copy(items, index, items, index + 1, Count - index);
        items[index] = item;
        Count++;
    }

    /// <summary>Leaves a gap for <see cref="Compact"/> to close.</summary>
    public void SetNull(int index)
    {
        items[index] = null;
        needCompact = true;
    }

    /// <summary>Closes the gaps, keeping the order; false when <see cref="SetNull"/> has left none.</summary>
    public bool Compact()
    {
        if (!needCompact)
        {
            return false;
        }

        int kept = 0;
        foreach (T? item in Used)
        {
            if (item is not null)
            {
                items[kept++] = item;
            }
        }

        Used[kept..].Clear();
        Count = kept;
        needCompact = false;
        return true;
    }

    public void Clear()
    {
        Used.Clear();
        Count = 0;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool ContainsStrict(T item) => IndexOfStrict(item) >= 0;

    public int IndexOf(T item) => Array.IndexOf(items, item, 0, Count);

    public int LastIndexOf(T item) => IsEmpty ? -1 : Array.LastIndexOf(items, item, Count - 1, Count);

    /// <summary>Searches by identity instead of equality.</summary>
    public int IndexOfStrict(T item) => Used.IndexOf(item, ReferenceEqualityComparer.Instance);

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        if (index < Count)
        {
            SetNull(index);
            Compact();
        }
    }

    public T? RemoveLast()
    {
        T? last = Last;
        if (!IsEmpty)
        {
            items[--Count] = null;
        }

        return last;
    }

    /// <summary>Items beyond the new capacity are dropped.</summary>
    public void Resize(int capacity)
    {
        Array.Resize(ref items, Math.Max(1, capacity));
        Count = Math.Clamp(capacity, 0, Count);
        items.AsSpan(Count).Clear();
    }

    public T?[] ToArray() => Used.ToArray();

    public void Sort(IComparer<T> comparer) => Array.Sort(items, 0, Count, comparer!);

    /// <summary>The first item that is a <typeparamref name="TKind"/>.</summary>
    public TKind? TryGet<TKind>()
        where TKind : class => items.Take(Count).OfType<TKind>().FirstOrDefault();
}
