namespace Quorrel.Client.Terrain.Cells;

/// <summary>Describes one field of a packed 32-bit cell word.</summary>
public abstract class BitField
{
    private readonly uint flag;
    private readonly uint uflag;
    private readonly int startBit;

    /// <summary>Describes the field that covers the set bits of <paramref name="mask"/>.</summary>
    protected BitField(uint mask)
    {
        flag = mask;
        uflag = ~mask;
        startBit = mask == 0 ? 0 : BitOperations.TrailingZeroCount(mask);
    }

    public uint Get(uint value) => (value & flag) >> startBit;

    /// <summary>Stores <paramref name="v"/>, cut to the field's width so that it cannot spoil a neighbour.</summary>
    public void Set(ref uint value, uint v) => value = (value & uflag) | ((v << startBit) & flag);

    protected static uint MaskOf(int startBit, int bitCount) => (uint)(((1UL << bitCount) - 1) << startBit);

    protected static uint UnionOf(BitField left, BitField right) => left.flag | right.flag;
}
