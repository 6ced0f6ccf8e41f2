using Quorrel.Client.Terrain.Cells;

namespace Quorrel.Client.TD.Cells;

/// <summary>One field of the battle map's cell word.</summary>
public sealed class TDBitData : BitField
{
    public TDBitData(int startBit, int bitCount)
        : this(MaskOf(startBit, bitCount))
    {
    }

    private TDBitData(uint mask)
        : base(mask)
    {
    }

    /// <summary>Joins two adjacent fields into one.</summary>
    public static TDBitData operator |(TDBitData left, TDBitData right) => new(UnionOf(left, right));
}
