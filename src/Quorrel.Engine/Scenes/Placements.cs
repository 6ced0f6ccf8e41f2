using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// The placements of every transform of one engine, side by side in one array. A transform holds only its slot here,
/// so that the object which the collector moves as it ages stays small, and the numbers of a large scene need not
/// be copied from one generation to the next at all.
/// </summary>
/// <remarks>
/// The array never moves, and its first placement begins on a cache line, so that each fills exactly two lines and
/// what a move writes and a root's place is worked out from lie in the first. An array's elements begin 16 bytes
/// into it, wherever the collector put it, and laid from there a placement could straddle three lines, with its
/// revision in another than its position.
/// </remarks>
internal sealed class Placements
{
    private const int FirstCapacity = 256;
    private const int LineBytes = 64;

    private Placement[] storage = [];
    private nint shift;
    private int capacity;
    private int[] free = new int[FirstCapacity];
    private int freeCount;
    private int used;

    public Placements() => Grow(FirstCapacity);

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

            return ref Unsafe.Add(ref First, slot);
        }
    }

    /// <summary>Whether the placements begin on a cache line, as they are laid out to.</summary>
    internal bool IsLineAligned => Unsafe.ByteOffset(ref Unsafe.NullRef<Placement>(), ref First) % LineBytes == 0;

    private ref Placement First =>
        ref Unsafe.AddByteOffset(ref MemoryMarshal.GetArrayDataReference(storage), shift);

    /// <summary>A slot at the origin, unturned and of unit scale; the one given back last, if any.</summary>
    public int Rent()
    {
        int slot = freeCount > 0 ? free[--freeCount] : TakeNew();
        this[slot] = Placement.AtOrigin;
        return slot;
    }

    /// <summary>Gives a slot back for the next transform; nothing may read it through the old one any more.</summary>
    public void Return(int slot) => free[freeCount++] = slot;

    /// <summary>Brings a placement towards the processor, such as the one that the next transform will take.</summary>
    public void Fetch(int slot) => CacheLines.Fetch(ref this[slot]);

    private int TakeNew()
    {
        if (used == capacity)
        {
            Grow(capacity * 2);
            Array.Resize(ref free, capacity);
        }

        return used++;
    }

    private void Grow(int newCapacity)
    {
        // One placement more than asked for leaves room to begin on a line; pinned, the array keeps that address.
        Placement[] larger = GC.AllocateUninitializedArray<Placement>(newCapacity + 1, pinned: true);
        ref Placement start = ref MemoryMarshal.GetArrayDataReference(larger);
        nint address = Unsafe.ByteOffset(ref Unsafe.NullRef<Placement>(), ref start);
        nint newShift = (LineBytes - (address % LineBytes)) % LineBytes;
        ref Placement newFirst = ref Unsafe.AddByteOffset(ref start, newShift);
        if (used > 0)
        {
            MemoryMarshal.CreateReadOnlySpan(ref First, used).CopyTo(MemoryMarshal.CreateSpan(ref newFirst, used));
        }

        (storage, shift, capacity) = (larger, newShift, newCapacity);
    }
}
