using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// Sorts draw orders as a plain sort would, by first dealing them out to their layer and group and then sorting each
/// group on its own, where it is out of order. Opaque items fall into few groups, one for each look and mesh, and
/// come in the order of their renderers, which is mostly that of their identities: a frame of thousands of them
/// costs a pass over them rather than a sort.
/// </summary>
internal sealed class GroupedSort
{
    private readonly Dictionary<(long Layer, long Group), int> groups = [];
    private readonly List<(long Layer, long Group)> keys = [];
    private readonly GrowingArray<int> groupOf = new();
    private readonly GrowingArray<int> ends = new();
    private readonly GrowingArray<int> byKey = new();
    private readonly GrowingArray<DrawOrder> sorted = new();
    private readonly Comparison<int> byTheirKeys;

    public GroupedSort() => byTheirKeys = (one, other) => keys[one].CompareTo(keys[other]);

    /// <summary>The orders sorted, valid until the next call; the given ones are left as they were.</summary>
    public ReadOnlySpan<DrawOrder> Sort(ReadOnlySpan<DrawOrder> orders)
    {
        groups.Clear();
        keys.Clear();
        Span<int> group = groupOf.Resize(orders.Length);
        for (int i = 0; i < orders.Length; i++)
        {
            group[i] = GroupOf(orders[i]);
        }

        Span<int> ranks = byKey.Resize(keys.Count);
        for (int i = 0; i < ranks.Length; i++)
        {
            ranks[i] = i;
        }

        ranks.Sort(byTheirKeys);
        Span<int> next = PlaceGroups(group, ranks);
        Span<DrawOrder> dealt = sorted.Resize(orders.Length);
        for (int i = 0; i < orders.Length; i++)
        {
            dealt[next[group[i]]++] = orders[i];
        }

        // Each group now ends where the next one began.
        int start = 0;
        foreach (int rank in ranks)
        {
            Span<DrawOrder> members = dealt[start..next[rank]];
            if (!IsInOrder(members))
            {
                members.Sort();
            }

            start = next[rank];
        }

        return dealt;
    }

    private static bool IsInOrder(ReadOnlySpan<DrawOrder> members)
    {
        for (int i = 1; i < members.Length; i++)
        {
            if (members[i - 1].CompareTo(members[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    private int GroupOf(in DrawOrder order)
    {
        (long, long) key = (order.Layer, order.Group);
        if (!groups.TryGetValue(key, out int group))
        {
            group = keys.Count;
            groups.Add(key, group);
            keys.Add(key);
        }

        return group;
    }

    /// <summary>For each group, where its first member goes, the groups lying in the order of their keys.</summary>
    private Span<int> PlaceGroups(ReadOnlySpan<int> groupOfEach, ReadOnlySpan<int> ranks)
    {
        Span<int> first = ends.Resize(keys.Count);
        first.Clear();
        foreach (int group in groupOfEach)
        {
            first[group]++;
        }

        int place = 0;
        foreach (int rank in ranks)
        {
            (first[rank], place) = (place, place + first[rank]);
        }

        return first;
    }
}
