/*
 * Checks the bit layout of the terrain's cell words, their text form, the switch between two map
 * buffers and the ground heights worked out from the words. The map is static state: Words.Map
 * sets it up, and the static import lets the tests call its getters and setters directly. Each
 * test therefore begins with a map of its own.
 */
using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Cells;
using static Quorrel.Client.Terrain.Cells.TerrainMapData;

namespace Quorrel.Client.Tests.Terrain;

public sealed class CellDataTests : EngineTest
{
    /// <summary>
    /// Too wide a value must be cut to its field, or it would spill into the neighbouring ones.
    /// </summary>
    [Fact]
    public void Each_setter_writes_its_own_bits_however_wide_the_value()
    {
        (Action Set, uint Bits)[] fields =
        [
            (() => SetBlockType(0, 0, (BlockType)(-1)), 0x3),
            (() => SetBlockHollow(0, 0, true), 0x4),
            (() => SetTheme(0, 0, ~0u), 0x18),
            (() => SetTerrainType(0, 0, (TerrainType)(-1)), 0x60),
            (() => SetAutoData(0, 0, ~0u), 0x780),
            (() => SetSlopeDir(0, 0, ~0u), 0x1800),
            (() => SetSlopeHighLow(0, 0, true), 0x2000),
            (() => SetLowType(0, 0, (LowLandType)(-1)), 0xC000),
            (() => SetHighLowSideType(0, 0, (HighLowSideType)(-1)), 0xF0000),
            (() => SetDecorateState(0, 0, (DecorateState)(-1)), 0x100000),
            (() => SetDecorateType(0, 0, (DecorateType)(-1)), 0x600000),
            (() => SetDecorateID(0, 0, ~0u), 0x7F800000),
            (() => SetDecorateOffsetXZ(0, 0, 0, ~0u), 0x78000000),
        ];
        var map = Words.Map(1);

        Assert.All(fields, field =>
        {
            // Cleared each time, so that bits from the setter before do not count.
            map[0, 0] = 0;
            field.Set();
            Assert.Equal(field.Bits, map[0, 0]);
        });
    }

    [Fact]
    public void A_footprint_cell_leads_back_to_its_root_until_the_decoration_is_removed()
    {
        var map = Words.Map(8, (5, 7, Words.Footprint(1, 2)), (0, 0, ~0u));

        GetDecorateRootXZ(5, 7, out var x, out var z);
        RemoveDecorate(0, 0);

        // The offset is taken from the cell: (5 - 1, 7 - 2) is (4, 5). A footprint cell counts as
        // decorated too.
        Assert.Equal((4, 5, true), (x, z, HasDecorate(5, 7)));
        // Removing clears bits 20 to 30, which hold the state, type and ID, and leaves the rest of
        // the word alone.
        Assert.Equal((0x800FFFFF, false), (map[0, 0], HasDecorate(0, 0)));
    }

    [Fact]
    public void A_text_fills_rows_and_leaves_the_rest()
    {
        Words.Map(2);

        LoadMapData(" 1A \n,ff,\r\n3", mapCol: 2, mapRow: 2);

        // White space and line breaks around an entry are ignored. The text has three entries, so
        // the fourth cell keeps the word it had.
        Assert.Equal("1a,ff,3,7a0", GetMapData(2));
        // The description shows the lowest two bits, the block type: 1a gives 2, ff and 3 give 3,
        // and 7a0 gives 0.
        Assert.Equal("2,3\n3,0\n", LogicMapDesc);
    }

    [Theory]
    [InlineData("1,", typeof(FormatException))]
    [InlineData("1,0x2", typeof(FormatException))]
    [InlineData("1,-2", typeof(FormatException))]
    [InlineData("1,100000000", typeof(OverflowException))]
    [InlineData("1,2,3,4,5", typeof(IndexOutOfRangeException))]
    public void A_damaged_text_fails_after_its_good_entries(string text, Type error)
    {
        var map = Words.Map(2);

        Assert.Throws(error, () => LoadMapData(text, 2, 2));

        // Entries are written as they are read and are not rolled back, so a caller that catches
        // the error has a partly changed map.
        Assert.Equal(1u, map[0, 0]);
    }

    [Fact]
    public void The_two_buffers_keep_their_cells_and_their_own_bounds()
    {
        var world = Words.Map(4, (3, 3, Words.High(15)));
        // The other buffer gets two columns, so column 2 lies outside it, while the world's buffer
        // keeps its four.
        TerrainUtils.MapColSize = 2;

        SetMapMode(isMain: false, needUpdate: false);
        Assert.Throws<IndexOutOfRangeException>(() => GetTheme(2, 0));

        SetMapMode(isMain: true, needUpdate: true);
        Assert.Same(world, Data);
        Assert.Equal(TerrainType.eHigh, GetTerrainType(3, 3));
    }

    /// <summary>
    /// A whole ramp takes two cells: code 3 rises from 0 to 0.2175, and code 12 goes on to 0.62,
    /// which it reaches at 0.8 of its length. At 0.4 that is 0.2175 + 0.4 * 0.503125 = 0.41875. A
    /// lower ramp is the same shape 0.62 further down, and the direction decides which axis is
    /// measured and from which end.
    /// </summary>
    [Theory]
    [InlineData(12, 0, true, 0.5f, 0, 0.2175f)]
    [InlineData(12, 0, true, 0.5f, 0.4f, 0.41875f)]
    [InlineData(12, 0, true, 0.5f, 0.9f, 0.62f)]
    [InlineData(12, 2, false, 0.5f, 0.6f, -0.20125f)]
    [InlineData(3, 3, true, 0.25f, 0.5f, 0.054375f)]
    [InlineData(3, 1, true, 0, 0.5f, 0.2175f)]
    [InlineData(15, 0, true, 0.5f, 0.5f, 0)]
    public void Ramps_rise_their_way(uint code, uint direction, bool isUpper, float x, float z, float height)
    {
        Words.Map(4, (1, 2, Words.Ramp(code, direction, isUpper)));

        Assert.Equal(height, TerrainUtils.CalY(1 + x, 2 + z), 1e-5f);
    }

    /// <summary>
    /// At -0.01 the position must be rounded down, not towards zero, or it would land in cell 0 and
    /// read 0.62. The last column reads 0 although its word is a high one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.62f)]
    [InlineData(1.5f, -0.62f)]
    [InlineData(-0.01f, 0)]
    [InlineData(2.5f, 0)]
    public void Levels_have_their_height_only_on_the_map(float x, float height)
    {
        Words.Map(3, (0, 0, Words.High(3)), (1, 0, Words.Low(15)), (2, 0, Words.High(15)));

        Assert.Equal(height, TerrainUtils.CalY(x, 0.5f));
    }
}
