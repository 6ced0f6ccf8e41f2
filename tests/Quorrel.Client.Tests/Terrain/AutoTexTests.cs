/*
 * Checks which tiles of an 8 by 8 texture sheet TerrainAutoTex shows for a code. UpdateUV picks
 * among the fitting tiles by chance, so the test draws many times, collects the first corner of
 * each result and compares the set with the expected one.
 */
using Quorrel.Client.Terrain.Tiles;

namespace Quorrel.Client.Tests.Terrain;

public sealed class AutoTexTests : EngineTest
{
    /// <summary>Enough that chance misses one of the 32 whole tiles in fewer than one run of a trillion.</summary>
    private const int Draws = 1200;

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(6, 6, 1)]
    [InlineData(15, 15, 16)]
    public void A_code_shows_its_tiles_from_both_halves_of_the_sheet(uint code, int firstTile, int tileCount)
    {
        var square = new SceneObject().Add<TerrainAutoTex>();
        var mesh = square.Get<MeshRenderer>()!.Mesh!;
        var shown = new HashSet<Vector2>();

        for (var draw = 0; draw < Draws; draw++)
        {
            square.UpdateUV(code);
            // Times 8 turns a UV into a tile's column and row. Eighths are exact in a float, so
            // equal tiles fall together in the set.
            shown.Add(mesh.UV[0] * 8);
        }

        // Tiles run down in columns of four, from row 3 in one half and row 7 in the other: tile 6
        // lies in column 1, at rows 1 and 5.
        var expected =
            from tile in Enumerable.Range(firstTile, tileCount)
            from topRow in new[] { 3, 7 }
            select new Vector2(tile / 4, topRow - (tile % 4));
        Assert.Equal(expected.ToHashSet(), shown);
        Assert.Equal(
            [new(0, 0), new(1, 0), new(0, 1), new(1, 1)], mesh.UV.ToArray().Select(uv => (uv - mesh.UV[0]) * 8));
    }
}
