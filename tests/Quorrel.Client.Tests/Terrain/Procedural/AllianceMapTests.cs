/*
 * Feeds an alliance map flat lists of x, z, width and depth and reads back neighbour codes, edge
 * shading and membership. A build reports whether the set of rectangles changed, and a snapshot
 * keeps the state it was taken from.
 */
using Quorrel.Client.Terrain.Procedural;

namespace Quorrel.Client.Tests.Terrain.Procedural;

public sealed class AllianceMapTests
{
    private readonly AllianceMap map = new(rows: 2, columns: 2);

    /// <summary>
    /// A code adds 1 for the neighbour at z - 1, 2 for z + 1, 4 for x - 1, 8 for x + 1, and 16 to
    /// 128 for the diagonals, so an inner cell has 255 and the first corner 2 + 8 + 32 = 42. A
    /// rectangle one cell wide or deep keeps the code of its first column or row. A leftover number
    /// and rectangles without a positive size paint nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 3, 3 }, "42 110 70 0 / 59 255 199 0 / 25 157 133 0")]
    [InlineData(new[] { 10, 20, 2, 3, 12, 20, 2, 3 }, "42 110 110 70 / 59 255 255 199 / 25 157 157 133")]
    [InlineData(new[] { 10, 20, 3, 1, 99 }, "42 110 70 0 / 0 0 0 0 / 0 0 0 0")]
    [InlineData(new[] { 10, 20, 1, 3 }, "42 0 0 0 / 59 0 0 0 / 25 0 0 0")]
    [InlineData(new[] { 10, 20, 3, 2, 10, 22, 3, 2 }, "42 110 70 0 / 59 255 199 0 / 59 255 199 0")]
    [InlineData(new[] { 11, 19, 2, 2, 10, 21, 3, 2 }, "0 123 199 0 / 42 127 199 0 / 25 157 133 0")]
    [InlineData(new[] { 10, 20, 3, 2, 10, 21, 3, 2 }, "42 110 70 0 / 59 255 199 0 / 25 157 133 0")]
    [InlineData(new[] { 10, 20, 1, 1, 16, 20, 5, 1, 13, 27, 2, 9 }, "42 0 0 0 / 0 0 0 0 / 0 0 0 0")]
    [InlineData(new[] { 10, 20, int.MaxValue, int.MaxValue }, "42 110 110 110 / 59 255 255 255 / 59 255 255 255")]
    [InlineData(new[] { 10, 20, 2, 1, 0, 0, 0, 0, 5, 5, -3, 9 }, "42 70 0 0 / 0 0 0 0 / 0 0 0 0")]
    [InlineData(new[] { int.MinValue, 20, int.MaxValue, 3, int.MaxValue, 20, 9, 9 }, "0 0 0 0 / 0 0 0 0 / 0 0 0 0")]
    public void Rectangles_are_painted_linked_and_cut_to_the_mask(int[] data, string codes)
    {
        Assert.True(map.Build(data));

        Assert.Equal(codes, string.Join(" / ", Enumerable.Range(20, 3).Select(z =>
            string.Join(' ', Enumerable.Range(10, 4).Select(x => map.GetHit(x, z))))));
    }

    /// <summary>
    /// The shade is 1.5 times the distance in cells to the nearest outer border, capped at 1: 0.5
    /// cells in gives 0.75. At x = -0.01 only the seam is near, so the shade stays at 1.
    /// </summary>
    [Theory]
    [InlineData(-2, 1.5f, 0)]
    [InlineData(-1.5f, 1.5f, 0.75f)]
    [InlineData(-1.5f, 0.2f, 0.3f)]
    [InlineData(-0.01f, 1.5f, 1)]
    [InlineData(0.5f, 2.9f, 0.15f)]
    [InlineData(1.8f, 2.5f, 0.3f)]
    [InlineData(2.1f, 1.5f, 0)]
    [InlineData(float.NegativeInfinity, float.NaN, 0)]
    public void The_shade_rises_from_the_outer_border_and_does_not_dip_at_a_seam(float x, float z, float shade)
    {
        // Two rectangles of 2 by 3 cells meet at x = 0, which makes that line a seam and not a
        // border.
        map.Build([-2, 0, 2, 3, 0, 0, 2, 3]);

        Assert.Equal(shade, map.GetInAlliance(4 * x, 4 * z, unitSize: 4), tolerance: 1e-4f);
    }

    [Fact]
    public void Only_other_rectangles_are_a_change_and_a_snapshot_does_not_see_it()
    {
        Assert.False(map.Build([]));
        Assert.True(map.Build([1, 1, 2, 2, 1, 1, 3, 1, 0, 4, 1, 1]));
        // The same rectangles in another order are no change.
        Assert.False(map.Build([0, 4, 1, 1, 1, 1, 3, 1, 1, 1, 2, 2]));

        var snapshot = map.Snapshot();
        Assert.True(map.Build([]));
        // The emptied map no longer holds the cell, but the snapshot taken before that build still
        // does.
        Assert.Equal((false, true), (map.IsInAlliance(1, 1, 1), snapshot.IsInAlliance(1, 1, 1)));
    }
}
