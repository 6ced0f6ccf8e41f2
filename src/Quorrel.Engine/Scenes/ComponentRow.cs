using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// The components of one object, in the order in which they came. Up to two, which is what most objects have (the
/// transform and one more), stay inside the object itself: an allocation fewer for the collector to move while the
/// object ages, and one fewer to fetch from memory when it ends.
/// </summary>
internal struct ComponentRow
{
    private const int InlineCount = 2;

    private Inline inline;
    private Component[]? overflow;
    private int count;

    /// <summary>Valid until a component comes or goes.</summary>
    [UnscopedRef]
    public ReadOnlySpan<Component> Span => Storage[..count];

    [UnscopedRef]
    private Span<Component> Storage => overflow ?? (Span<Component>)inline;

    public void Add(Component component)
    {
        if (count == Storage.Length)
        {
            Component[] larger = new Component[count * 2];
            Storage.CopyTo(larger);
            (overflow, inline) = (larger, default);
        }

        Storage[count++] = component;
    }

    public void Remove(Component component)
    {
        int index = Span.IndexOf(component);
        if (index >= 0)
        {
            Span<Component> storage = Storage;
            storage[(index + 1)..count].CopyTo(storage[index..]);
            storage[--count] = null!;
        }
    }

    /// <summary>Lets go of every component, so that a forgotten dead object does not keep them in memory.</summary>
    public void Clear() => this = default;

    [InlineArray(InlineCount)]
    private struct Inline
    {
        private Component element;
    }
}
