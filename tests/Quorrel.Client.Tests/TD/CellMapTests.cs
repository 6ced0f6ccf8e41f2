/*
 * Packs TD map cells into 32-bit words and checks them through the map's text form. The first test
 * sets fields one by one and reads the result as text; the others load text and compare what comes
 * back. The map is static state in TDMapData, so a test begins by creating or loading one of its
 * own.
 */
using Quorrel.Client.TD.Cells;

namespace Quorrel.Client.Tests.TD;

public sealed class CellMapTests : EngineTest
{
    private const string Sample = "3#2#0.5#-1.25#1,2,3,e30b3,0,ffffffff";

    [Fact]
    public void Fields_are_packed_into_their_bits()
    {
        TDMapData.CreateNewMapData(3, 1);
        TDMapData.SetTerrainType(0, 0, TDTerrainType.eSlope);
        TDMapData.SetAutoData(0, 0, 12);
        TDMapData.SetTowerPlace(0, 0, true);
        TDMapData.SetSlopeDir(0, 0, 2);
        TDMapData.SetSlopeHighLow(0, 0, true);
        TDMapData.SetDecorateID(0, 0, 7);
        TDMapData.SetBlock(1, 0, true);
        TDMapData.SetHollow(1, 0, true);
        TDMapData.AddEnter(1, 0);
        TDMapData.AddExit(1, 0);
        TDMapData.SetDecorateState(2, 0, TDDecorateState.eOffset);
        TDMapData.SetDecorateOffsetXZ(2, 0, 2, 1);

        Assert.Equal("3#1#0#0#e30b3,540,250000", TDMapData.GetMapData());
        // AddExit came after AddEnter on the same cell and took its place, so a cell is one or the
        // other.
        Assert.Equal((false, true), (TDMapData.IsEnter(1, 0), TDMapData.IsExit(1, 0)));
        Assert.Equal((true, false), (TDMapData.HasDecorate(0, 0), TDMapData.HasDecorate(2, 0)));
        // The offset (2, 1) is subtracted from the cell: (2 - 2, 0 - 1) gives (0, -1), with no
        // check that the root lies on the map.
        TDMapData.GetDecorateRootXZ(2, 0, out var rootX, out var rootZ);
        Assert.Equal((0, -1), (rootX, rootZ));

        TDMapData.RemoveDecorate(2, 0);
        Assert.Equal(0u, TDMapData.Data![2, 0]);
    }

    [Fact]
    public void A_text_is_read_row_by_row_and_written_back_the_same()
    {
        List<(int X, int Z)> updated = [];
        TDMapData.OnGridXZUpdate = (x, z) => updated.Add((x, z));

        TDMapData.LoadMapData(Sample);

        // With three columns, the fourth entry, e30b3, is the first of row 1.
        Assert.Equal(TDTerrainType.eSlope, TDMapData.GetTerrainType(0, 1));
        Assert.Equal(Sample, TDMapData.GetMapData());
        // The updates run column by column, although the text runs row by row.
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1)], updated);
    }

    /// <summary>
    /// In "-2#-1" the product is 2 and matches the two cells, so a check of the count alone would
    /// let it pass. In the last case the product is too large for an int.
    /// </summary>
    [Theory]
    [InlineData("2#1#0#45,0")]
    [InlineData("2#1#0#0#45")]
    [InlineData("2#1#0#0#45,0,1")]
    [InlineData("2#1#0#0#45,zz")]
    [InlineData("2#1#0#0#45,100000000")]
    [InlineData("2#1#0,5#0#45,0")]
    [InlineData("-2#-1#0#0#45,0")]
    [InlineData("2000000000#2000000000#0#0#0")]
    public void A_malformed_text_leaves_the_map_as_it_was(string text)
    {
        TDMapData.LoadMapData(Sample);

        Assert.Throws<FormatException>(() => TDMapData.LoadMapData(text));

        Assert.Equal(Sample, TDMapData.GetMapData());
    }
}
