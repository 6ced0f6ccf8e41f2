namespace Quorrel.Client.Terrain.Cells;

/// <summary>One field of the world map's cell word.</summary>
public sealed class TerrainBit : BitField
{
    public TerrainBit()
        : base(0)
    {
    }

    public TerrainBit(int startBit, int bitCount)
        : base(MaskOf(startBit, bitCount))
    {
    }

    private TerrainBit(uint mask)
        : base(mask)
    {
    }

    /// <summary>Joins two adjacent fields into one.</summary>
    public static TerrainBit operator |(TerrainBit left, TerrainBit right) => new(UnionOf(left, right));
}
