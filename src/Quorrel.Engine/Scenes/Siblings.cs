namespace Quorrel.Engine.Scenes;

/// <summary>
/// The ordered children of one transform, or the roots of the scene. A removal leaves a hole that is closed only
/// when the order is next asked for, so that destroying one of very many siblings stays cheap.
/// </summary>
/// <remarks>
/// A sibling holds a ticket, not its position: the positions are kept here, by ticket, so that closing the holes
/// moves entries of these arrays only. Were each sibling to hold its position, closing them would visit every sibling
/// left, and in a large scene most of those are long out of the cache: 100,000 roots took 4 to 7 ms.
/// </remarks>
/// <param name="keepsSlots">
/// Whether the placement slot of each sibling is kept beside it, for a parent's move to reach its children by; the
/// roots have no parent, and every one made or destroyed would pay for it.
/// </param>
internal sealed class Siblings(bool keepsSlots)
{
    private const int HolesPerSibling = 3;
    private const int FirstCapacity = 4;
    private const int NoTicket = -1;

    // In order, with a null where a sibling left; the ticket and the placement slot of each beside it.
    private Transform?[] order = new Transform?[FirstCapacity];
    private int[] ticketAt = new int[FirstCapacity];
    private int[] slotAt = keepsSlots ? new int[FirstCapacity] : [];
    private int used;
    private int holes;

    // By ticket: the position of its sibling, or, for a ticket given back, the next one given back before it.
    private int[] positionOf = new int[FirstCapacity];
    private int ticketsMade;
    private int lastReturned = NoTicket;

    public int Count => used - holes;

    /// <summary>The siblings in order; valid until one is added or removed.</summary>
    public ReadOnlySpan<Transform> InOrder
    {
        get
        {
            CloseHoles();
            return order.AsSpan(0, used)!;
        }
    }

    /// <summary>
    /// The <see cref="Transform.PlacementSlot"/> of each sibling, in the order of <see cref="InOrder"/> and valid as
    /// long: a parent's move reaches its children's placements through these, without visiting the children. Only a
    /// list that keeps slots has them.
    /// </summary>
    public ReadOnlySpan<int> SlotsInOrder
    {
        get
        {
            CloseHoles();
            return slotAt.AsSpan(0, used);
        }
    }

    public void Add(Transform sibling, int slot)
    {
        if (used == order.Length)
        {
            Array.Resize(ref order, used * 2);
            Array.Resize(ref ticketAt, used * 2);
            if (keepsSlots)
            {
                Array.Resize(ref slotAt, used * 2);
            }
        }

        int ticket = TakeTicket();
        positionOf[ticket] = used;
        (order[used], ticketAt[used]) = (sibling, ticket);
        if (keepsSlots)
        {
            slotAt[used] = slot;
        }

        used++;
        sibling.SiblingTicket = ticket;
    }

    public void Remove(Transform sibling)
    {
        int ticket = sibling.SiblingTicket;
        order[positionOf[ticket]] = null;
        positionOf[ticket] = lastReturned;
        lastReturned = ticket;

        // Waiting until the holes outnumber the siblings three to one keeps the closing to a third of an entry's move
        // per removal.
        if (++holes > (used - holes) * HolesPerSibling)
        {
            CloseHoles();
        }
    }

    /// <summary>Brings the sibling's entry towards the processor, ahead of its removal.</summary>
    public void Fetch(Transform sibling) => CacheLines.Fetch(ref order[positionOf[sibling.SiblingTicket]]);

    public int IndexOf(Transform sibling)
    {
        CloseHoles();
        return positionOf[sibling.SiblingTicket];
    }

    public void Move(Transform sibling, int index)
    {
        int from = IndexOf(sibling);
        int to = Math.Clamp(index, 0, used - 1);
        Shift(order, from, to);
        Shift(ticketAt, from, to);
        if (keepsSlots)
        {
            Shift(slotAt, from, to);
        }

        for (int position = Math.Min(from, to); position <= Math.Max(from, to); position++)
        {
            positionOf[ticketAt[position]] = position;
        }
    }

    private int TakeTicket()
    {
        if (lastReturned != NoTicket)
        {
            int returned = lastReturned;
            lastReturned = positionOf[returned];
            return returned;
        }

        if (ticketsMade == positionOf.Length)
        {
            Array.Resize(ref positionOf, ticketsMade * 2);
        }

        return ticketsMade++;
    }

    /// <summary>Takes the entry at one position to another, the ones between making room.</summary>
    private static void Shift<T>(T[] entries, int from, int to)
    {
        T moving = entries[from];
        if (from < to)
        {
            Array.Copy(entries, from + 1, entries, from, to - from);
        }
        else
        {
            Array.Copy(entries, to, entries, to + 1, from - to);
        }

        entries[to] = moving;
    }

    private void CloseHoles()
    {
        if (holes == 0)
        {
            return;
        }

        int kept = 0;
        for (int position = 0; position < used; position++)
        {
            if (order[position] is { } sibling)
            {
                int ticket = ticketAt[position];
                (order[kept], ticketAt[kept]) = (sibling, ticket);
                if (keepsSlots)
                {
                    slotAt[kept] = slotAt[position];
                }

                positionOf[ticket] = kept++;
            }
        }

        Array.Clear(order, kept, used - kept);
        (used, holes) = (kept, 0);
    }
}
