namespace Quorrel.Engine.Collections;

/// <summary>A run of values that is refilled often and keeps its memory between fills.</summary>
internal sealed class GrowingArray<T>
{
    private T[] items = [];

    public int Count { get; private set; }

    public Span<T> Span => items.AsSpan(0, Count);

    /// <summary>Keeps the values that fit. Those added hold whatever was there before.</summary>
    public Span<T> Resize(int count)
    {
        if (count > items.Length)
        {
            Array.Resize(ref items, Math.Max(count, items.Length * 2));
        }

        Count = count;
        return Span;
    }

    public void Set(ReadOnlySpan<T> values) => values.CopyTo(Resize(values.Length));

    public void Add(in T value) => Resize(Count + 1)[^1] = value;

    public void AddRange(ReadOnlySpan<T> values) => values.CopyTo(Resize(Count + values.Length)[^values.Length..]);

    public void Clear() => Count = 0;
}
