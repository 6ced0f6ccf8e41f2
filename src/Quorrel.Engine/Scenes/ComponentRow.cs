using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// The components of one object, in the order in which they came. Up to two, which is what most objects have (the
/// transform and one more), stay inside the object itself: an allocation fewer for the collector to move while the
/// object ages, and one fewer to fetch from memory when it ends. The first one, the transform, stays inside even
/// when the others move out, so that the object needs no field of its own for it. Nor does the row keep a count: the
/// components fill the start of their storage without a gap, so they end where it is first empty.
/// </summary>
internal struct ComponentRow
{
    private const int InlineCount = 2;

    private Inline inline;
    private Component[]? overflow;

    /// <summary>Valid until a component comes or goes; after <see cref="Clear"/>, it still holds the first.</summary>
    [UnscopedRef]
    public ReadOnlySpan<Component> Span => Storage[..Count];

    /// <summary>The component that came first; it stays, unlike the others, after <see cref="Clear"/>.</summary>
    public readonly Component First => inline[0];

    [UnscopedRef]
    private Span<Component> Storage => overflow ?? (Span<Component>)inline;

    private int Count
    {
        get
        {
            Span<Component> storage = Storage;
            (int filled, int empty) = (0, storage.Length);
            while (filled < empty)
            {
                int middle = (filled + empty) / 2;
                (filled, empty) = storage[middle] is null ? (filled, middle) : (middle + 1, empty);
            }

            return filled;
        }
    }

    public void Add(Component component)
    {
        int count = Count;
        if (count == Storage.Length)
        {
            Component[] larger = new Component[count * 2];
            Storage.CopyTo(larger);
            overflow = larger;
            inline[1] = null!;
        }

        Storage[count] = component;
    }

    public void Remove(Component component)
    {
        int count = Count;
        int index = Storage[..count].IndexOf(component);
        if (index >= 0)
        {
            Span<Component> storage = Storage;
            storage[(index + 1)..count].CopyTo(storage[index..]);
            storage[--count] = null!;
            inline[0] = storage[0];
        }
    }

    /// <summary>
    /// Lets go of every component but the first, so that a forgotten dead object does not keep them in memory.
    /// </summary>
    public void Clear()
    {
        Component first = First;
        this = default;
        inline[0] = first;
    }

    [InlineArray(InlineCount)]
    private struct Inline
    {
        private Component element;
    }
}
