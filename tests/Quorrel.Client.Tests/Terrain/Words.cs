using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Cells;

namespace Quorrel.Client.Tests.Terrain;

/// <summary>Cell words, put together by hand so that the tests do not lean on the setters that they test.</summary>
internal static class Words
{
    public const uint Flat = 0x7A0;
    public const uint Hollow = 1 << 2;
    public const uint Blocked = 3;

    public static uint High(uint code) => (2 << 5) | (code << 7);

    public static uint Low(uint code) => Hollow | (code << 7);

    public static uint Lake(uint code) => Low(code) | (1 << 14);

    public static uint Ramp(uint code, uint direction, bool isUpper) =>
        (3 << 5) | (code << 7) | (direction << 11) | (isUpper ? 1u << 13 : 0);

    public static uint Root(uint id, DecorateType type = DecorateType.eDeco) => Flat | ((uint)type << 21) | (id << 23);

    public static uint Footprint(uint x, uint z) => Root(x | (z << 4)) | (1 << 20);

    /// <summary>Makes a flat world map with a few other cells the current one.</summary>
    public static TerrainMapData Map(int size, params (int X, int Z, uint Word)[] cells)
    {
        TerrainUtils.MapColSize = TerrainUtils.MapRowSize = size;
        TerrainMapData.ReleaseData();
        TerrainMapData.SetMapMode(isMain: true, needUpdate: false);
        TerrainMapData.ClearMap();
        foreach (var (x, z, word) in cells)
        {
            TerrainMapData.Data![x, z] = word;
        }

        return TerrainMapData.Data!;
    }
}
