namespace Quorrel.Engine.Scenes;

/// <summary>
/// The placements of every transform of one engine, side by side in one array. A transform holds only its slot here,
/// so that the object which the collector moves as it ages stays small, and the numbers of a large scene need not
/// be copied from one generation to the next at all.
/// </summary>
internal sealed class Placements
{
    private const int FirstCapacity = 256;

    private Placement[] slots = new Placement[FirstCapacity];
    private int[] free = new int[FirstCapacity];
    private int freeCount;
    private int used;

    /// <summary>Valid until the next <see cref="Rent"/>, which may move every placement.</summary>
    public ref Placement this[int slot]
    {
        get
        {
            // What a crowd passes in through a view is checked against the slots that were handed out, not against
            // the room that the array keeps past them, whose placements no transform owns.
            if ((uint)slot >= (uint)used)
            {
                throw new ArgumentOutOfRangeException(nameof(slot), slot, "No transform has that placement.");
            }

            return ref slots[slot];
        }
    }

    /// <summary>A slot at the origin, unturned and of unit scale; the one given back last, if any.</summary>
    public int Rent()
    {
        int slot = freeCount > 0 ? free[--freeCount] : TakeNew();
        slots[slot] = Placement.AtOrigin;
        return slot;
    }

    /// <summary>Gives a slot back for the next transform; nothing may read it through the old one any more.</summary>
    public void Return(int slot) => free[freeCount++] = slot;

    /// <summary>Brings a placement towards the processor, such as the one that the next transform will take.</summary>
    public void Fetch(int slot) => CacheLines.Fetch(ref slots[slot]);

    private int TakeNew()
    {
        if (used == slots.Length)
        {
            Array.Resize(ref slots, used * 2);
            Array.Resize(ref free, used * 2);
        }

        return used++;
    }
}
