using System.Runtime.InteropServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// The ordered children of one transform, or the roots of the scene. A removal leaves a hole that is closed only
/// when the order is next asked for, so that destroying one of very many siblings stays cheap.
/// </summary>
internal sealed class Siblings
{
    private const int HolesPerSibling = 3;

    private readonly List<Transform?> slots = [];
    private int holes;

    public int Count => slots.Count - holes;

    /// <summary>The siblings in order; valid until one is added or removed.</summary>
    public ReadOnlySpan<Transform> InOrder
    {
        get
        {
            CloseHoles();
            return CollectionsMarshal.AsSpan(slots)!;
        }
    }

    public void Add(Transform sibling)
    {
        sibling.Slot = slots.Count;
        slots.Add(sibling);
    }

    public void Remove(Transform sibling)
    {
        slots[sibling.Slot] = null;

        // Closing the holes renumbers every sibling left, each of them a visit to an object that may be long out of
        // the cache; waiting until the holes outnumber them three to one makes that a third of a visit per removal.
        if (++holes > (slots.Count - holes) * HolesPerSibling)
        {
            CloseHoles();
        }
    }

    /// <summary>Brings the sibling's entry towards the processor, ahead of its removal.</summary>
    public void Fetch(Transform sibling) => CacheLines.Fetch(ref CollectionsMarshal.AsSpan(slots)[sibling.Slot]);

    public int IndexOf(Transform sibling)
    {
        CloseHoles();
        return sibling.Slot;
    }

    public void Move(Transform sibling, int index)
    {
        slots.RemoveAt(IndexOf(sibling));
        slots.Insert(Math.Clamp(index, 0, slots.Count), sibling);
        Renumber();
    }

    private void CloseHoles()
    {
        if (holes > 0)
        {
            slots.RemoveAll(static slot => slot is null);
            holes = 0;
            Renumber();
        }
    }

    private void Renumber()
    {
        for (int index = 0; index < slots.Count; index++)
        {
            slots[index]!.Slot = index;
        }
    }
}
